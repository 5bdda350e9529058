using Pellum.App;
using Pellum.Engine;
using Pellum.Journeys;

namespace Pellum.Bench;

/// <summary>Plays the game in its window at several times its speed, and prints each step of progress as a line of JSON.</summary>
internal sealed class HurriedPlayer : Component
{
    private const float Haste = 4f;

    private static readonly ObservedGame Game = new();

    private readonly Traveller traveller = new(isInAHurry: true);
    private Progress? reported;

    protected override void OnUpdate()
    {
        Time.Scale = Haste;
        traveller.Act();
        if (PlayChecks.HasBooted && Progress.Of(Game) != reported)
            Console.WriteLine(Json.Serialize(reported = Progress.Of(Game)));
    }
}
