using Orvel.Constants;
using Pellum.App;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>The whole game from a first launch: every level, all of the story, and some way past the end.</summary>
public sealed class Road(RunningGame game, bool isInAHurry, float frameSeconds)
{
    public const int LastLevel = 60;

    private const int WinsPastTheEnd = 3;
    private const float PatienceSeconds = 1200f;

    /// <summary>Restarts end at level 10 and begin again after the last, so that they cannot hide memory that piles up between.</summary>
    private static readonly int[] RestartAfterWins = [2, 5, 8, LastLevel + 2];

    private readonly Traveller traveller = new(isInAHurry);
    private int wins;

    /// <summary>Called between frames, for a host that draws some of them.</summary>
    public Action? BetweenFrames { get; init; }

    /// <summary>The bytes in use on the landing screen, by the number of levels completed.</summary>
    public Dictionary<long, (long Heap, long Process)> Memory { get; } = [];

    /// <summary>How many boxes of the story have been opened.</summary>
    public int Boxes { get; private set; }

    public Dictionary<PopupId, int> Popups { get; } = [];
    public int Wins => wins;
    public int Restarts { get; private set; }
    public double Seconds { get; private set; }

    private bool IsOver =>
        wins >= LastLevel + WinsPastTheEnd
        && game.Level > LastLevel
        && (game.Story.IsEoc() || game.Get<IRevampService>().GetConfig().DisableTasks);

    public void Travel(Action<string>? tell = null)
    {
        Listen();
        while (!IsOver)
        {
            var (before, began) = (wins, Time.UnscaledElapsed);
            Until(() => wins > before, $"a win at level {game.Level}");
            if (game.Level is 11 or LastLevel + 1 && !Memory.ContainsKey(game.Level - 1))
                Weigh();
            Seconds += Time.UnscaledElapsed - began;
            tell?.Invoke($"{Progress.Of(game)} after {Seconds:0} s");
            if (wins > 2 * LastLevel)
                throw new InvalidOperationException($"The story does not end: {Progress.Of(game)}");
            if (RestartAfterWins.Contains(wins))
                Restart();
        }
        Until(() => game.IsOnLanding && !traveller.HasStoryToDo, "the street at the end");
    }

    private void Until(Func<bool> arrived, string where) =>
        game.Travel(
            traveller,
            () =>
            {
                BetweenFrames?.Invoke();
                return arrived();
            },
            where,
            PatienceSeconds
        );

    private void Weigh()
    {
        Until(() => game.IsOnLanding, "the landing screen");
        Memory[game.Level - 1] = (GC.GetTotalMemory(forceFullCollection: true), System.Environment.WorkingSet);
    }

    private void Restart()
    {
        var before = (Progress.Of(game), game.Cash);
        game.Restart(secondsClosed: 3600);
        Restarts++;
        Listen();
        if (before != (Progress.Of(game), game.Cash))
            throw new InvalidOperationException($"A restart turned {before} into {(Progress.Of(game), game.Cash)}.");
    }

    private void Listen()
    {
        game.Host.FrameSeconds = frameSeconds;
        Until(() => true, "start-up to finish");
        var events = game.Get<IEventService>();
        events.Subscribe<GameEndEvent>(end => wins += end.GameEndReason == GameEndReason.Victory ? 1 : 0);
        events.Subscribe<LootBoxClicked>(_ => Boxes++);
        events.Subscribe<Popup2ShownEvent>(shown => Popups[shown.Id] = Popups.GetValueOrDefault(shown.Id) + 1);
    }
}
