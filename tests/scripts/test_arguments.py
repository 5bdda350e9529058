"""The CI scripts answer a wrong argument with one line and exit 2, before they do anything."""

import os
import subprocess
import tempfile
import unittest

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")


class ArgumentTests(unittest.TestCase):
    def test_a_wrong_argument_is_answered_in_one_line(self):
        with tempfile.TemporaryDirectory() as folder:
            dll = os.path.join(folder, "Bench.dll")
            open(dll, "w").close()
            pictures = os.path.join(folder, "pictures")
            cases = [
                ("test.sh", ["--quick"]),
                (".ci/wine-play", []),
                (".ci/wine-play", [folder, dll]),
                (".ci/wine-play", [os.path.join(folder, "none"), dll, pictures]),
                (".ci/wine-play", [folder, os.path.join(folder, "none.dll"), pictures]),
                (".ci/inspect-folder", []),
                (".ci/inspect-folder", ["win-x86", folder]),
                (".ci/inspect-folder", ["linux-x64", os.path.join(folder, "none")]),
                (".ci/inspect-folder", ["linux-x64", folder, "more"]),
            ]
            for script, arguments in cases:
                with self.subTest(script=script, arguments=arguments):
                    ran = subprocess.run([os.path.join(ROOT, script), *arguments], capture_output=True, text=True)
                    self.assertEqual((ran.returncode, ran.stdout, len(ran.stderr.splitlines())), (2, "", 1))
            self.assertEqual(os.listdir(folder), ["Bench.dll"])


if __name__ == "__main__":
    unittest.main()
