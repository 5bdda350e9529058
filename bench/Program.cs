using Pellum.Bench;
using Pellum.Desktop;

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

if (args is [var name, .. var rest] && Array.Find(verbs, verb => verb.Name == name) is { } chosen)
{
    try
    {
        return chosen.Run(rest);
    }
    catch (DisplayException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}

Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- VERB");
foreach (var verb in verbs)
    Console.Error.WriteLine($"  {verb.Name} {verb.Usage}");
return 2;
