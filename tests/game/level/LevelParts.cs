/*
 * Wires the objects behind a level's turns and ending to one HudHarness, so that a test can drive
 * a single one and watch the others. Gate, Swaps, Hints and Phases are shared by what is built
 * after them, and the results go to Reports in place of the meta-game. The constructor does not
 * begin the core, so the test deals its own board.
 */
using Pellum.App;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

/// <summary>
/// The parts of a level that its ending and its turns need, built by hand on a <see cref="HudHarness"/>, with the
/// meta-game's answers kept in <see cref="Reports"/>.
/// </summary>
public sealed class LevelParts
{
    public LevelParts(HudHarness hud, int levelNumber = 7)
    {
        // This drawn level is context for the ending and offer; the board in play is whatever the
        // test gave to the core.
        Round = new LevelRound
        {
            Context = new GamePlayLevelContext
            {
                Level = Drawn(Open),
                Recipe = SingleRecipe.Burger,
                LevelNumber = levelNumber,
            },
        };
        // The order from here on follows the dependencies: swaps, then hints, then phases, then
        // what uses them. Gate and Reports have initializers, which run before the constructor's
        // body, so they are ready here.
        Swaps = new SwapController(hud.Core, Gate, null!, null!);
        Hints = new SwitcherHintSystem(Swaps);
        Phases = new LevelPhases(hud.Core, Gate, Swaps, Hints);
        Statistics = new LevelStatistics(hud.Core, hud.Game.Get<IEventService>());
        Hint = new LevelHint(hud.Core, Phases, Hints, Statistics, hud.Hud);
        var revamp = hud.Game.Get<IRevampService>();
        Tutorial = new LevelTutorial(Phases, null!, revamp, null!, null!, null!, Hints);
        var sound = new PellumGameSoundExtension(hud.Game.Get<IAudioService>(), null!, null!);
        var extraMoves = new ExtraMovesOffer(
            hud.Core,
            Phases,
            hud.Hud,
            hud.Popups,
            hud.Game.Get<IUIService>(),
            Statistics,
            sound
        );
        // One sequence system serves both the results and the ending, so they see the same state.
        var endGame = new EndGameSequenceSystem();
        Results = new LevelResults(
            Round,
            Phases,
            Statistics,
            Tutorial,
            endGame,
            hud.Hud,
            null!,
            Reports,
            revamp,
            hud.Popups,
            null!,
            hud.Game.Get<IOnboardingProvider>()
        );
        // The nulls stand for collaborators that these tests do not reach. A test that leads the
        // ending into one would fail with a null reference, and needs a real object passed here.
        Ending = new LevelEnding(
            Round,
            Phases,
            Results,
            Tutorial,
            extraMoves,
            endGame,
            hud.Hud,
            null!,
            null!,
            null!,
            null!,
            hud.Game.Get<IOnboardingProvider>()
        );
        // Comes last, when the objects that the ending works with exist. Tests get it attached and
        // must not attach it again.
        Ending.Attach();
    }

    public LevelRound Round { get; }
    /// <summary>
    /// Starts open, so a lock seen in a test was set by the code under test.
    /// </summary>
    public InputGate Gate { get; } = new() { Locks = InputLocks.None };
    public SwapController Swaps { get; }
    public SwitcherHintSystem Hints { get; }
    public LevelPhases Phases { get; }
    public LevelHint Hint { get; }
    public LevelResults Results { get; }
    public LevelStatistics Statistics { get; }
    public LevelTutorial Tutorial { get; }
    public LevelEnding Ending { get; }
    public Reported Reports { get; } = new();

    /// <summary>
    /// Keeps what the level reports instead of acting on it: wins and losses as lists in order of
    /// arrival, leaving as a count. Tests can thus tell one report from a repeated one.
    /// </summary>
    public sealed class Reported : IGameCallbackApi
    {
        public List<GameFinishedData> Failed { get; } = [];
        public List<GameFinishedData> Won { get; } = [];
        public int Left { get; private set; }

        public void Leave() => Left++;

        public void Win(GameFinishedData data) => Won.Add(data);

        public void Fail(GameFinishedData data) => Failed.Add(data);

        /// <summary>
        /// Leaves no trace, so a test cannot see from here whether the next level was asked for.
        /// </summary>
        public void PlayNext() { }
    }
}
