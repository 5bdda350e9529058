/*
 * Runs the verb whose Line.Program equals the first argument on the words after it, and returns
 * its exit code. Refusals and display failures thrown on the way are turned into a message and a
 * code here, and a code other than 0, thrown or returned, leads to the clean-up. With no matching
 * verb, it writes the usage lines to the error stream and returns ArgumentRefusal.ExitCode.
 */
using Pellum.Bench;
using Pellum.Desktop;
using Pellum.Engine;

IVerb[] verbs =
[
    new PlayVerb(),
    new SoakVerb(),
    new RoadVerb(),
    new MonkeyVerb(),
    new KillVerb(),
    new BalanceVerb(),
    new BoardsVerb(),
    new SpeedVerb(),
    new FramesVerb(),
    new StartVerb(),
    new NewcomerVerb(),
    new SampleVerb(),
    new StreetVerb(),
    new RestVerb(),
    new CornersVerb(),
    new GalleryVerb(),
    new ScenesVerb(),
    new SoundVerb(),
    new SoundDeskVerb(),
    new RequestsVerb(),
];

if (args is [var name, .. var rest] && Array.Find(verbs, verb => verb.Line.Program == name) is { } chosen)
{
    int exitCode;
    try
    {
        // RunAsChild sees the raw words before Read parses them, as a restarted verb gets words of
        // its own; only a null lets Read and Run go on.
        exitCode = chosen.RunAsChild(rest) ?? chosen.Run(chosen.Line.Read(rest));
    }
    catch (ArgumentRefusal refusal)
    {
        exitCode = refusal.Tell();
    }
    catch (NotAFileToWrite refusal)
    {
        exitCode = chosen.Line.Refuse(refusal).Tell();
    }
    catch (WriteRefused refusal)
    {
        exitCode = refusal.Tell(name);
    }
    catch (DisplayException failure)
    {
        Console.Error.WriteLine(failure.Message);
        exitCode = 1;
    }
    // A run that failed leaves nothing that it made: the files that it wrote new, then the folders that it made.
    if (exitCode != 0)
    {
        Output.TakeBack();
        chosen.Line.TakeBack();
    }
    return exitCode;
}

Console.Error.WriteLine(
    args is [var unknown, ..] ? $"bench: there is no verb \"{unknown}\"." : "bench: it needs a verb."
);
Console.Error.WriteLine($"Usage: {Verbs.RunBy} VERB");
foreach (var verb in verbs)
    Console.Error.WriteLine($"  {verb.Line.Usage}");
return ArgumentRefusal.ExitCode;
