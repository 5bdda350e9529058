using System.Diagnostics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Plays the game in its window at several times its speed, and prints each step of progress as a line of JSON.</summary>
internal sealed class HurriedPlayer : Component
{
    private const float Haste = 4f;

    private static readonly ObservedGame Game = new();

    private readonly Traveller traveller = new(isInAHurry: true);
    private Progress? reported;
    private bool isListening;

    /// <summary>Whether the process kills itself, as a player's machine might die, once a task has begun to be bought.</summary>
    public bool KillsAmidPurchases { get; init; }

    protected override void OnUpdate()
    {
        Time.Scale = Haste;
        traveller.Act();
        if (!PlayChecks.HasBooted)
            return;

        if (KillsAmidPurchases && !isListening)
            Game.Get<IEventService>().Subscribe<TaskCompletedEvent>(_ => Process.GetCurrentProcess().Kill());
        isListening = true;
        if (Progress.Of(Game) != reported)
            Console.WriteLine(Json.Serialize(reported = Progress.Of(Game)));
    }
}
