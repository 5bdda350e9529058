"""The closing lines of test.sh: the count read from each assembly's results file, and the steps that failed."""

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
    def count(self, files, projects, failed_steps=()):
        steps = [argument for step in failed_steps for argument in ("--failed", step)]
        with tempfile.TemporaryDirectory() as folder:
            for name, text in files.items():
                with open(os.path.join(folder, name), "w", encoding="utf-8") as file:
                    file.write(text)
            ran = subprocess.run([sys.executable, SCRIPT, *steps, folder, *projects], capture_output=True, text=True)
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
                "5 passed, 3 failed, 1 skipped",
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
            # A filter that matched nothing, or an assembly whose tests were all left out, tested nothing.
            ({"A.Tests.trx": results("Passed"), "B.Tests.trx": results(summary="Completed")}, "1 passed, 1 failed", 1),
            # Skipped tests are told apart, and fail nothing.
            (
                {"A.Tests.trx": results("Passed", "NotExecuted"), "B.Tests.trx": results("NotExecuted", "Passed")},
                "2 passed, 0 failed, 2 skipped",
                0,
            ),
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

    def test_each_failed_step_is_named_before_the_closing_count_and_counts_as_a_failure(self):
        passed = {"A.Tests.trx": results("Passed", "Passed"), "A.Tests.Debug.trx": results("Passed")}
        cases = [
            # the steps that failed, the assemblies, the lines after the assemblies' own, the exit status
            ([], ["A.Tests", "A.Tests.Debug"], ["3 passed, 0 failed"], 0),
            (["the Windows play"], ["A.Tests", "A.Tests.Debug"], ["FAILED: the Windows play", "3 passed, 1 failed"], 1),
            (
                ["the formatting", "the win-x64 publish"],
                ["tests/a/A.Tests.csproj"],
                ["FAILED: the formatting", "FAILED: the win-x64 publish", "2 passed, 2 failed"],
                1,
            ),
            # A failed build tests nothing: its name and the count are all that is left to say.
            (["the Release build"], [], ["FAILED: the Release build", "0 passed, 1 failed"], 1),
        ]
        for steps, names, closing, status in cases:
            with self.subTest(steps=steps):
                code, lines = self.count(passed, names, steps)
                self.assertEqual(lines[len(names) :], closing)
                self.assertEqual(code, status)

    def test_a_wrong_argument_is_answered_in_one_line(self):
        for arguments in ([], ["--failed"], ["--failed", "the build"], ["--other", "folder"]):
            with self.subTest(arguments=arguments):
                ran = subprocess.run([sys.executable, SCRIPT, *arguments], capture_output=True, text=True)
                self.assertEqual((ran.returncode, ran.stdout, len(ran.stderr.splitlines())), (2, "", 1))


if __name__ == "__main__":
    unittest.main()
