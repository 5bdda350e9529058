"""The closing count of test.sh, read from each assembly's results file."""

import os
import subprocess
import sys
import tempfile
import unittest

SCRIPT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".ci", "count-tests")


def results(*outcomes, summary="Failed", run_infos=()):
    """A results file as the test runner writes it, with the results of the given outcomes in it."""
    rows = "".join(f'<UnitTestResult testName="T{i}" outcome="{outcome}" />' for i, outcome in enumerate(outcomes))
    infos = "".join(f'<RunInfo outcome="Error"><Text>{text}</Text></RunInfo>' for text in run_infos)
    return f"""<?xml version="1.0" encoding="utf-8"?>
<TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
  <Results>{rows}</Results>
  <ResultSummary outcome="{summary}">
    <Counters total="0" executed="0" passed="0" failed="0" error="0" timeout="0" aborted="0" />
    <RunInfos>{infos}</RunInfos>
  </ResultSummary>
</TestRun>"""


class CountTests(unittest.TestCase):
    def count(self, files, projects):
        with tempfile.TemporaryDirectory() as folder:
            for name, text in files.items():
                with open(os.path.join(folder, name), "w", encoding="utf-8") as file:
                    file.write(text)
            ran = subprocess.run([sys.executable, SCRIPT, folder, *projects], capture_output=True, text=True)
        return ran.returncode, ran.stdout.splitlines()

    def test_every_assembly_is_counted_and_what_left_no_sound_results_fails(self):
        cases = [
            # what each assembly left, the closing line, the exit status
            (
                {"A.Tests.trx": results("Passed", "Passed", summary="Completed"), "B.Tests.trx": results("Passed")},
                "3 passed, 0 failed",
                0,
            ),
            (
                {
                    "A.Tests.trx": results("Passed", "Failed", "Passed", "NotExecuted"),
                    "B.Tests.trx": results("Passed", "Error", "Timeout", "Passed", "Passed"),
                },
                "5 passed, 3 failed",
                1,
            ),
            # A crashed test host: the summary counts nothing, the results it reached are kept, the crash is a failure.
            (
                {
                    "A.Tests.trx": results("Passed", summary="Completed"),
                    "B.Tests.trx": results(
                        "Passed",
                        "Failed",
                        run_infos=["[xUnit.net] T1 [FAIL]", "The active test run was aborted. Reason: host crashed"],
                    ),
                },
                "2 passed, 2 failed",
                1,
            ),
            ({"A.Tests.trx": results("Passed", summary="Completed")}, "1 passed, 1 failed", 1),  # B left nothing
            ({"A.Tests.trx": results("Passed"), "B.Tests.trx": "<TestRun"}, "1 passed, 1 failed", 1),
            ({"A.Tests.trx": results("Passed"), "B.Tests.trx": results("Passed", summary="Aborted")}, "2 passed, 1 failed", 1),
        ]
        projects = ["tests/a/A.Tests.csproj", "tests/b/B.Tests.csproj"]
        for files, closing, status in cases:
            with self.subTest(files=sorted(files), closing=closing):
                code, lines = self.count(files, projects)
                self.assertEqual(lines[-1], closing)
                self.assertEqual(code, status)
                self.assertEqual(len(lines), 3)

    def test_only_the_last_line_reads_as_a_closing_count(self):
        code, lines = self.count({"A.Tests.trx": results("Passed", summary="Completed")}, ["tests/a/A.Tests.csproj"])
        self.assertEqual(lines, ["A.Tests passed 1, failed 0", "1 passed, 0 failed"])

    def test_a_run_with_no_projects_fails(self):
        code, lines = self.count({}, [])
        self.assertEqual((code, lines[-1]), (1, "0 passed, 0 failed"))


if __name__ == "__main__":
    unittest.main()
