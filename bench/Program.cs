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
    try
    {
        return chosen.RunAsChild(rest) ?? chosen.Run(chosen.Line.Read(rest));
    }
    catch (ArgumentRefusal refusal)
    {
        return refusal.Tell();
    }
    catch (NotAFileToWrite refusal)
    {
        return chosen.Line.Refuse(refusal).Tell();
    }
    catch (DisplayException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}

Console.Error.WriteLine(
    args is [var unknown, ..] ? $"bench: there is no verb \"{unknown}\"." : "bench: it needs a verb."
);
Console.Error.WriteLine($"Usage: {Verbs.RunBy} VERB");
foreach (var verb in verbs)
    Console.Error.WriteLine($"  {verb.Line.Usage}");
return ArgumentRefusal.ExitCode;
