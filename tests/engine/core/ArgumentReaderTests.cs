/*
 * Declares small command lines, reads argument lists through them and checks the values found or
 * the exact text of the refusal. A reader is put together from words, options and switches; Read
 * then returns values that are looked up by their declared names, or throws ArgumentRefusal.
 * Reading may also touch the disk: a folder to write into is made once the whole line is sound,
 * and TakeBack on the same reader removes what was made and is still empty. Tests that need real
 * paths work in a temporary folder and delete it in a finally block, so that it goes even when an
 * assertion fails.
 */
using System.Globalization;

namespace Pellum.Engine.Tests;

/// <summary>How a declared command line is read: what each kind of argument takes, and what it refuses.</summary>
public sealed class ArgumentReaderTests
{
    /// <summary>
    /// Builds a new reader at each use, so nothing read in one test can reach another. The line
    /// needs one word, a or b, then takes any numbers from -9 to 9; --seed falls back to "1" when
    /// it is not given.
    /// </summary>
    private static ArgumentReader Line =>
        new ArgumentReader("tool", "does a thing")
            .Word(ArgumentKind.Choice(["a", "b"]))
            .Words(ArgumentKind.Number("N", -9, 9))
            .Option("--seed", ArgumentKind.Number("S", 0, 5), "1")
            .OptionOfMany("--level", ArgumentKind.Text("FILE"))
            .Switch("--draw")
            .Welcome(word => word.StartsWith("-psn_", StringComparison.Ordinal));

    [Fact]
    public void TheUsageIsWrittenFromTheDeclaration() =>
        Assert.Equal("tool a|b [N...] [--seed S] [--level FILE...] [--draw]: does a thing", Line.Usage);

    /// <summary>
    /// The rows show how words with a leading dash are told apart: -5 and -1 go to N, which takes
    /// them as numbers, and -psn_0_4711 is let through by Welcome without becoming a value. --level
    /// gathers words until the next option, so it gets x.level and y.level, while the -1 after
    /// "--seed 2" is left for N.
    /// </summary>
    [Theory]
    [InlineData("a", "1", "", "", false)]
    [InlineData("b -5 3 --seed 4", "4", "-5 3", "", false)]
    [InlineData("--draw a --level x.level y.level --seed 2 -1", "2", "-1", "x.level y.level", true)]
    [InlineData("-psn_0_4711 a --level x --seed 0", "0", "", "x", false)]
    public void WhatIsTakenIsFoundByItsName(string line, string seed, string numbers, string levels, bool draws)
    {
        var values = Line.Read(line.Split(' '));

        Assert.Equal(
            (seed, numbers, levels, draws),
            (
                values.Text("--seed"),
                string.Join(' ', values.All("N")),
                string.Join(' ', values.All("--level")),
                values.Has("--draw")
            )
        );
    }

    /// <summary>
    /// A word is refused by the argument it falls to, as 10 is by N, but an unknown word with a
    /// dash, such as -x, is refused as an option. In "--seed --draw" the switch is not taken for
    /// the seed's value. 99999999999 does not fit in 32 bits, yet it gets the same kind of answer
    /// as 6 and no parsing error.
    /// </summary>
    [Theory]
    [InlineData("", "tool: a|b is missing.")]
    [InlineData("c", "tool: a|b takes one of a, b, not \"c\".")]
    [InlineData("a 10", "tool: N takes a whole number from -9 to 9, not \"10\".")]
    [InlineData("a --seed", "tool: --seed needs its value, S.")]
    [InlineData("a --seed --draw", "tool: --seed needs its value, S.")]
    [InlineData("a --seed 6", "tool: --seed takes a whole number from 0 to 5, not \"6\".")]
    [InlineData("a --seed 99999999999", "tool: --seed takes a whole number from 0 to 5, not \"99999999999\".")]
    [InlineData("a --seed 1 --seed 2", "tool: --seed is given twice.")]
    [InlineData("a --level", "tool: --level needs its value, FILE.")]
    [InlineData("a --bogus", "tool: there is no option --bogus.")]
    [InlineData("a -x", "tool: there is no option -x.")]
    public void WhatIsWrongIsToldInALineThatNamesIt(string line, string refusal)
    {
        // Empty entries are removed so that the first row reads an empty list; a plain Split would
        // hand over one empty word, which is not the same as a missing one.
        var refused = Assert.Throws<ArgumentRefusal>(() =>
            Line.Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );

        Assert.Equal((refusal, $"Usage: {Line.Usage}"), (refused.Message, refused.Usage));
    }

    [Fact]
    public void AFolderToWriteIntoIsMadeOnlyOnceEveryArgumentIsSound()
    {
        var scratch = Directory.CreateTempSubdirectory("pellum-arguments-").FullName;
        try
        {
            var (pictures, file) = (Path.Combine(scratch, "pictures"), Path.Combine(scratch, "file"));
            File.WriteAllText(file, "");
            var line = new ArgumentReader("tool", "draws")
                .Word(ArgumentKind.FolderToMake("FOLDER"))
                .Option("--runs", ArgumentKind.Number("N", 1, 2));

            // The folder comes first and is sound by itself, but 3 lies outside 1 to 2. Making
            // folders while the line is still being read would leave one behind here.
            Assert.Throws<ArgumentRefusal>(() => line.Read([pictures, "--runs", "3"]));
            Assert.False(Directory.Exists(pictures));
            // No folder can be made beneath a plain file, so this line passes as far as its words
            // go and fails only in the making. The reason that follows the colon is not compared.
            var unmade = Path.Combine(file, "pictures");
            Assert.StartsWith(
                $"tool: FOLDER \"{unmade}\" cannot be made: ",
                Assert.Throws<ArgumentRefusal>(() => line.Read([unmade])).Message
            );

            line.Read([pictures]);
            Assert.True(Directory.Exists(pictures));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// What a line made goes again, deepest first, when the program fails: a folder that something was put in since
    /// stays, and so do those around it and one that was there before.
    /// </summary>
    [Fact]
    public void TheFoldersThatALineMadeAreTakenBackWhileTheyAreEmpty()
    {
        var scratch = Directory.CreateTempSubdirectory("pellum-arguments-").FullName;
        try
        {
            var (made, deepest) = (Path.Combine(scratch, "a"), Path.Combine(scratch, "a", "b", "c"));
            var line = new ArgumentReader("tool", "draws").Word(ArgumentKind.FolderToMake("FOLDER"));

            // Path.GetDirectoryName of a path that ends in a separator gives the same folder again
            // and not its parent, so this spelling checks that the climb from c through b to a
            // still comes out right.
            line.Read([deepest + Path.DirectorySeparatorChar]);
            Assert.True(Directory.Exists(deepest));
            line.TakeBack();
            // All three folders are gone, while scratch stays because it stood there before the
            // line was read.
            Assert.Empty(Directory.GetFileSystemEntries(scratch));

            line.Read([deepest]);
            var kept = Path.Combine(made, "b", "kept");
            File.WriteAllText(kept, "kept");
            // Only c is empty now, so it alone goes; b holds the file, and a holds b.
            line.TakeBack();
            Assert.Equal([kept], Directory.GetFileSystemEntries(Path.GetDirectoryName(kept)!));

            // The folder is there already, so this read makes nothing, and TakeBack must not count
            // it as its own.
            line.Read([made]);
            line.TakeBack();
            Assert.True(File.Exists(kept));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>An empty text names no path, whichever kind of path is asked for.</summary>
    [Fact]
    public void AnEmptyPathIsRefusedByEveryKindOfPath()
    {
        // The four kinds have to answer in the same words, whether the path is to be read or
        // written. The empty text is passed as an argument, so it is not refused as a missing
        // word.
        foreach (
            var kind in new[]
            {
                ArgumentKind.File("P"),
                ArgumentKind.Folder("P"),
                ArgumentKind.FileToWrite("P"),
                ArgumentKind.FolderToMake("P"),
            }
        )
            Assert.Equal(
                "tool: P is empty, which names no path.",
                Assert.Throws<ArgumentRefusal>(() => new ArgumentReader("tool", "reads").Word(kind).Read([""])).Message
            );
    }

    /// <summary>A seed is any that the game's random numbers take, which is any 32-bit one.</summary>
    [Theory]
    [InlineData("0", null)]
    [InlineData("2748288936", null)]
    [InlineData("4294967295", null)]
    [InlineData("4294967296", "tool: --seed takes a whole number from 0 to 4294967295, not \"4294967296\".")]
    [InlineData("-1", "tool: --seed takes a whole number from 0 to 4294967295, not \"-1\".")]
    public void ASeedIsAny32BitNumber(string seed, string? refusal)
    {
        // 2748288936 and 4294967295 lie above int.MaxValue, so the value has to be fetched with
        // Number<uint>. A null refusal marks a row whose seed is taken.
        var line = new ArgumentReader("tool", "plays").Option("--seed", ArgumentKind.Number("S", 0, uint.MaxValue));

        if (refusal is null)
            Assert.Equal(
                uint.Parse(seed, CultureInfo.InvariantCulture),
                line.Read(["--seed", seed]).Number<uint>("--seed")
            );
        else
            Assert.Equal(refusal, Assert.Throws<ArgumentRefusal>(() => line.Read(["--seed", seed])).Message);
    }

    /// <summary>
    /// A number is read only as a type that holds every number it takes: else the reading fails whatever the value, the
    /// fallback too, so that any run shows the fault and not only one given a number out of the type's reach.
    /// </summary>
    [Theory]
    [InlineData(0, uint.MaxValue, null, "int", null)]
    [InlineData(0, uint.MaxValue, "7", "int", null)]
    [InlineData(0, uint.MaxValue, "4294967295", "uint", "4294967295")]
    [InlineData(0, uint.MaxValue, null, "long", "1")]
    [InlineData(-1, 5, "3", "uint", null)]
    [InlineData(-9, 9, "-9", "int", "-9")]
    [InlineData(int.MinValue, int.MaxValue, "-2147483648", "int", "-2147483648")]
    public void ANumberIsReadOnlyAsATypeThatHoldsAllItTakes(
        long least,
        long most,
        string? given,
        string type,
        string? read
    )
    {
        // A null given leaves --seed off the line, so the fallback "1" is what gets read. Read
        // succeeds in every row, because each given number lies between least and most; a failure
        // can come only when the value is fetched.
        var values = new ArgumentReader("tool", "plays")
            .Option("--seed", ArgumentKind.Number("S", least, most), "1")
            .Read(given is null ? [] : ["--seed", given]);
        // Wrapped in a delegate so that the call runs inside Assert.Throws. The declared range
        // decides and not the value: 0 to 4294967295 fails as int even for 7, and -1 to 5 fails as
        // uint even for 3.
        Func<object> reading = type switch
        {
            "int" => () => values.Number("--seed"),
            "uint" => () => values.Number<uint>("--seed"),
            _ => () => values.Number<long>("--seed"),
        };

        // A null read marks a row that must fail. The exception is no ArgumentRefusal, since the
        // fault lies in the type the program asks for and not in what was typed. Only int and uint
        // rows fail, so two type names are enough for the message.
        if (read is null)
            Assert.Equal(
                "--seed may be a number that " + (type == "int" ? "Int32" : "UInt32") + " cannot hold.",
                Assert.Throws<InvalidOperationException>(reading).Message
            );
        else
            Assert.Equal(read, Convert.ToString(reading(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AFileToWriteIsRefusedWhereAFolderStandsAtItsNameAndTheFolderIsLeftAlone()
    {
        var scratch = Directory.CreateTempSubdirectory("pellum-arguments-").FullName;
        try
        {
            var (folder, file) = (Path.Combine(scratch, "folder"), Path.Combine(scratch, "new", "file"));
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "inside"), "kept");
            var line = new ArgumentReader("tool", "writes").Word(ArgumentKind.FileToWrite("FILE"));

            var refused = Assert.Throws<ArgumentRefusal>(() => line.Read([folder]));
            Assert.Equal($"tool: FILE is \"{folder}\", which is a folder, not a file to write.", refused.Message);
            Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "inside")));
            // Scratch may hold nothing but the folder, which shows that the check left no trial
            // file beside it.
            Assert.Equal([folder], Directory.GetFileSystemEntries(scratch));

            // The folder "new" does not exist yet; that is no ground for a refusal, and the path
            // comes back as it was given.
            Assert.Equal(file, line.Read([file]).Text("FILE"));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// A file to read is a plain file, or a link that leads to one; a folder to write into is a folder or nothing yet.
    /// Whatever else stands at the name is refused by what it is, before the program starts, and left as it was.
    /// </summary>
    [TheoryNeeding(Need.Unix | Need.Links)]
    [InlineData("a file", null, "which is a file, not a folder to write into")]
    [InlineData("a link to a file", null, "which is a link to a file, not a folder to write into")]
    [InlineData("a folder", "which is no file", null)]
    [InlineData(
        "a pipe",
        "which is no plain file but a pipe, a device or the like",
        "which is no folder but a pipe, a device or the like"
    )]
    [InlineData("a link to nothing", "which is no file", "which is a link to nothing, not a folder to write into")]
    [InlineData("a loop of links", "which is no file", "which is a loop of links, not a folder to write into")]
    [InlineData("nothing", "which is no file", null)]
    public void WhatStandsAtANameIsTakenOrRefusedByWhatItIs(string kind, string? asFile, string? asFolder)
    {
        var scratch = Directory.CreateTempSubdirectory("pellum-arguments-").FullName;
        try
        {
            var path = Path.Combine(scratch, "given");
            var target = Path.Combine(scratch, "target");
            if (kind == "a file")
                File.WriteAllText(path, "kept");
            else if (kind != "nothing")
                Assert.True(Garbling.Put(path, kind, target));
            // Taken after the setup, because a link may have brought its target into scratch as
            // well.
            string[] before = [.. Directory.GetFileSystemEntries(scratch)];

            // The order matters for "nothing": the second kind makes a folder at the path, so the
            // file kind has to be tried while the name is still free and scratch is unchanged.
            foreach (
                var (argument, expected) in new[]
                {
                    (ArgumentKind.File("FILE"), asFile),
                    (ArgumentKind.FolderToMake("FILE"), asFolder),
                }
            )
            {
                var line = new ArgumentReader("tool", "reads").Word(argument);
                // A null expectation means that the path is taken, and then the value is the path
                // itself.
                if (expected is null)
                    Assert.Equal(path, line.Read([path]).Text("FILE"));
                else
                    Assert.Equal(
                        $"tool: FILE is \"{path}\", {expected}.",
                        Assert.Throws<ArgumentRefusal>(() => line.Read([path])).Message
                    );
                // The one read that may change scratch is that of a free name by a kind with a
                // Prepare step; every other must leave the entries as they were, refused or not.
                if (kind != "nothing" || argument.Prepare is null)
                    Assert.Equal(before, Directory.GetFileSystemEntries(scratch));
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
