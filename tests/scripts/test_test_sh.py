"""The order of test.sh and its closing lines, in a copy of it among stand-ins for what it runs: the SDK, the
system's package tools and the scripts that read and play the published folders."""

import os
import shutil
import subprocess
import tempfile
import textwrap
import unittest

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")

# Each stand-in fails when its word is in FAIL, and notes how it was called in CALLS.
DOTNET = r"""#!/bin/sh
echo "dotnet $*" >>"$CALLS"
fails() { case " $FAIL " in *" $1 "*) exit 1 ;; esac; }
passed() {
    cat >"$1" <<'END'
<TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010"><Results>
<UnitTestResult testName="T" outcome="Passed" /></Results><ResultSummary outcome="Completed" /></TestRun>
END
}
case "$1" in
csharpier) fails format ;;
build) fails "build-$3" ;;
publish) fails "publish-$6"; mkdir -p "$8" ;;
test)
    while [ $# -gt 0 ]; do
        case "$1" in
        --results-directory) folder=$2 ;;
        "trx;LogFileName="*) name=${1#trx;LogFileName=} ;;
        esac
        shift
    done
    mkdir -p "$folder"
    if [ -n "$name" ]; then passed "$folder/$name"; else
        for project in $(find tests -name '*.Tests.csproj'); do passed "$folder/$(basename "$project" .csproj).trx"; done
    fi
    ;;
esac
"""
STAND_INS = {
    "bin/dotnet": DOTNET,
    "bin/dpkg-query": '#!/bin/sh\ncase " $FAIL " in *" packages "*) echo missing ;; *) echo installed ;; esac\n',
    "bin/apt-get": '#!/bin/sh\necho "apt-get $*" >>"$CALLS"\nexit 1\n',
    ".ci/inspect-folder": '#!/bin/sh\necho "inspect $1" >>"$CALLS"\ncase " $FAIL " in *" inspect-$1 "*) exit 1 ;; esac\n',
    ".ci/wine-play": '#!/bin/sh\necho "wine-play" >>"$CALLS"\ncase " $FAIL " in *" wine "*) exit 1 ;; esac\n',
    "tests/scripts/test_nothing.py": "import unittest\n\n\nclass Nothing(unittest.TestCase):\n    def test_it(self):\n        pass\n",
    "tests/a/A.Tests.csproj": "",
    "tests/a/tools/ConsoleTests.cs": "class ConsoleTests {\n#if DEVELOPMENT_BUILD\n#endif\n}\n",
    "tests/a/CheatTests.cs": "class CheatTests {\n    #if CHEAT_ENABLED\n#endif\n}\n",
    "tests/b/B.Tests.csproj": "",
    "tests/b/ShippedTests.cs": "class ShippedTests {}\n",
}


class TestScriptTests(unittest.TestCase):
    def run_script(self, fail):
        with tempfile.TemporaryDirectory() as root:
            shutil.copy(os.path.join(ROOT, "test.sh"), root)
            os.makedirs(os.path.join(root, ".ci"))
            shutil.copy(os.path.join(ROOT, ".ci", "count-tests"), os.path.join(root, ".ci"))
            for name, text in STAND_INS.items():
                path = os.path.join(root, name)
                os.makedirs(os.path.dirname(path), exist_ok=True)
                with open(path, "w", encoding="utf-8") as file:
                    file.write(text)
                if not name.startswith("tests/"):
                    os.chmod(path, 0o755)
            calls = os.path.join(root, "calls")
            open(calls, "w").close()
            environment = dict(os.environ, FAIL=fail, CALLS=calls, PATH=f"{root}/bin:{os.environ['PATH']}")
            ran = subprocess.run(
                [os.path.join(root, "test.sh")], capture_output=True, text=True, env=environment, cwd="/"
            )
            with open(calls, encoding="utf-8") as file:
                return ran.returncode, ran.stdout.splitlines(), file.read().splitlines()

    def test_the_closing_lines_name_every_failed_step_and_the_exit_agrees_with_them(self):
        cases = [
            # what fails, the closing lines after the assemblies' own, the exit status
            ("", ["3 passed, 0 failed"], 0),
            (
                "format inspect-osx-x64 wine",
                [
                    "FAILED: the formatting",
                    "FAILED: the Windows play under Wine",
                    "FAILED: the inspection of the osx-x64 folder",
                    "3 passed, 3 failed",
                ],
                1,
            ),
            ("publish-linux-arm64", ["FAILED: the linux-arm64 publish", "3 passed, 1 failed"], 1),
        ]
        for fail, closing, status in cases:
            with self.subTest(fail=fail):
                code, lines, _ = self.run_script(fail)
                self.assertEqual(
                    lines[-len(closing) - 3 :],
                    ["A.Tests passed 1, failed 0", "B.Tests passed 1, failed 0", "A.Tests.Debug passed 1, failed 0"]
                    + closing,
                )
                self.assertEqual(code, status)

    def test_the_development_build_runs_only_the_classes_that_it_compiles_otherwise(self):
        _, _, calls = self.run_script("")
        tests = [call for call in calls if call.startswith("dotnet test")]
        self.assertEqual(len(tests), 2)
        self.assertIn(" -c Release ", tests[0])
        self.assertRegex(
            tests[1],
            r"^dotnet test tests/a/A\.Tests\.csproj -c Debug .*--logger trx;LogFileName=A\.Tests\.Debug\.trx "
            r"--filter FullyQualifiedName~\.CheatTests\.\|FullyQualifiedName~\.ConsoleTests\.$",
        )

    def test_what_cannot_be_tested_stops_the_run_at_once_and_names_why(self):
        cases = [
            ("packages", ["FAILED: the packages", "0 passed, 1 failed"]),
            ("build-Release", ["FAILED: the Release build", "0 passed, 1 failed"]),
            ("build-Debug build-Release", ["FAILED: the Debug build", "FAILED: the Release build", "0 passed, 2 failed"]),
        ]
        for fail, closing in cases:
            with self.subTest(fail=fail):
                code, lines, calls = self.run_script(fail)
                self.assertEqual((lines[-len(closing) :], code), (closing, 1))
                self.assertFalse([call for call in calls if call.split()[:2] in (["dotnet", "test"], ["dotnet", "publish"])])

    def test_a_failed_publish_is_neither_read_nor_played(self):
        _, _, calls = self.run_script("publish-win-x64")
        self.assertNotIn("inspect win-x64", calls)
        self.assertNotIn("wine-play", calls)
        self.assertIn("inspect linux-x64", calls)


if __name__ == "__main__":
    unittest.main()
