using System.Diagnostics;
using Orvel.Constants;
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Bench;

/// <summary>Plays the game in its window at several times its speed, and prints each step of progress as a line of JSON.</summary>
internal sealed class HurriedPlayer : Component
{
    private const float Haste = 4f;

    private static readonly ObservedGame Game = new();

    private readonly Traveller traveller = new(isInAHurry: true);
    private Progress? reported;
    private bool isListening;

    /// <summary>What was held when the payout under way began; null between payouts.</summary>
    private Dictionary<PellumItemType, Held>? beforePayout;

    /// <summary>Where the process kills itself, as a player's machine might die: anywhere, or only amid a payout.</summary>
    public Moment Dies { get; init; }

    /// <summary>Chooses at which change of a payout the process dies.</summary>
    public Random Chance { get; init; } = new(1);

    protected override void OnUpdate()
    {
        Time.Scale = Haste;
        traveller.Act();
        beforePayout = null;
        if (!PlayChecks.HasBooted)
            return;

        if (!isListening)
            Listen(Game.Get<IEventService>());
        isListening = true;
        if (Progress.Of(Game) != reported)
            Print(new((reported = Progress.Of(Game)).Value, Holdings()));
    }

    private static Dictionary<PellumItemType, Held> Holdings() => Sighting.HoldingsOf(Game.Get<IInventoryStorage>());

    private static void Print(Sighting sighting) => Console.WriteLine(Json.Serialize(sighting));

    private static Moment MomentOf(InventoryItemDelta delta) =>
        delta.Context?.Feature switch
        {
            GameFeature.PellumEpisode => Moment.Reward,
            GameFeature.PellumLevelEndReward => Moment.Win,
            _ => Moment.Any,
        };

    private void Listen(IEventService events)
    {
        if (Dies == Moment.Purchase)
            events.Subscribe<TaskCompletedEvent>(_ => Die());
        else if (Dies is Moment.Reward or Moment.Win)
            events.Subscribe<InventoryItemUpdatedEvent>(OnChanged);
    }

    /// <summary>Each change of the payout may be the last: the first also tells what was held before it.</summary>
    private void OnChanged(InventoryItemUpdatedEvent change)
    {
        foreach (var delta in change.Deltas.Where(delta => MomentOf(delta) == Dies))
        {
            beforePayout ??= new(Holdings())
            {
                [delta.ItemType] = new(delta.NewAmount - delta.AmountDelta, delta.NewLevel - delta.LevelDelta),
            };
            if (Chance.Next(2) == 0)
            {
                Print(new(reported ?? Progress.Of(Game), beforePayout, Dies));
                Die();
            }
        }
    }

    private static void Die()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }
}
