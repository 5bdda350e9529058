/*
 * Drives the game from level to level with a state machine that OnUpdate steps once a frame while
 * Active is set and waitForButton is not. Active is set by the server route or, after a one-frame
 * delay, by the command-line start. From there the bot opens the selector, clicks a level,
 * confirms it, enables the AICore when play is ready, and then watches for the popups that end a
 * game. A win leads back to the selector, while a loss replays the same level.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tools;

/// <summary>
/// Walks the bot through the level selector's list: it starts a level, hands it to the <see cref="AICore"/> and answers
/// the popups at its end. Started from the command line, it records its first result and quits.
/// </summary>
public sealed class MetaAICore : Component
{
    public const string Switch = "--bot";

    /// <summary>Whether the game's command line asked for the bot, as the game read it once at its start.</summary>
    public static bool IsAskedFor { get; set; }

    private const int FirstLevel = 20;
    private const float BotSpeed = 10f;
    private const float CelebrationSeconds = 3f;
    private const float LeavingSeconds = 2f;
    private const float QuitSeconds = 0.3f;

    [Inject]
    private readonly ICrashReporterService crashReporterService = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly IApplicationStateMachine application = null!;

    [Inject]
    private readonly PopupManager2 popups = null!;

    /// <summary>
    /// Kept so that OnDestroy unregisters the same object that SetupAPI registered; a second
    /// SetupAPI call reuses it.
    /// </summary>
    private ServerRoute? route;
    private GameplayState gameplayState;
    private bool activatedWithCommandLine;
    private bool waitForButton;
    private bool hasAskedForSelector;

    /// <summary>The index of the next level button to try.</summary>
    private int currentLevel = FirstLevel;

    /// <summary>
    /// The states follow one another in this order. LevelSelection comes first and so is the
    /// starting value. From Playing, a win goes back to LevelSelection, and a pre-level popup goes
    /// to PrePlaying through ConfirmLevel.
    /// </summary>
    private enum GameplayState
    {
        LevelSelection,
        SetupTime,
        PrePlaying,
        Playing,
    }

    public bool Active { get; private set; }

    private static AICore AiCore => Scenes.FindOfType<AICore>(includeInactive: true)!;

    public static string GetFilePath() => BotFile.PathOf("AIStatsFile.json");

    public static AISerializeStats LoadAILevelStatsFile() => BotFile.Load<AISerializeStats>(GetFilePath());

    public static void SaveAILevelStatsFile(int level, bool won)
    {
        BotFile.Add<AISerializeStats>(GetFilePath(), stats => stats.AddStatPoint(level, won));
    }

    public void SetupAPI() => Server.Find()?.RegisterRoute(route ??= new("/ActivateAI", ActivateAI));

    public IEnumerator ActivateAIWithDelay()
    {
        yield return null;
        crashReporterService.SetCrashCriteria(CrashCriteria.NONE);
        Time.Scale = BotSpeed;
        Active = activatedWithCommandLine = true;
    }

    /// <summary>
    /// Injection comes before the route is registered, because the route's handler uses the
    /// injected services.
    /// </summary>
    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.Root);
        SetupAPI();
        if (IsAskedFor)
            StartRoutine(ActivateAIWithDelay());
    }

    protected override void OnDestroy()
    {
        if (route is not null)
            Server.Find()?.UnregisterRoute(route);
    }

    protected override void OnUpdate()
    {
        if (!Active || waitForButton)
            return;

        switch (gameplayState)
        {
            case GameplayState.LevelSelection:
                GoToNextLevel();
                break;
            case GameplayState.SetupTime:
                ConfirmLevel();
                break;
            // Waiting for the pre-level popup to go matters, since AnswerPopups takes that popup
            // for a loss once the state is Playing.
            case GameplayState.PrePlaying when PlayChecks.GamePlayReady && !popups.IsShowing(PopupId.PreLevelPop):
                gameplayState = GameplayState.Playing;
                AiCore.AiEnabled = true;
                break;
            case GameplayState.Playing:
                AnswerPopups();
                break;
        }
    }

    private void ActivateAI(RequestContext request)
    {
        // A HEAD request is answered without starting the bot.
        if (request.IsHead)
        {
            request.ReplyOk();
            return;
        }

        // A player still in the onboarding has it marked as done and the game is told to quit.
        if (onboardingProvider.GetCurrentState() <= OnboardingState.FourthLevelFinished)
        {
            onboardingProvider.SetCurrentState(OnboardingState.Done);
            Application.Quit();
        }

        crashReporterService.SetBacktraceCrashReportAttribute("BotPlaying", "true");
        Active = true;
        request.ReplyOk();
    }

    private void GoToNextLevel()
    {
        var state = application.GetCurrentState();
        if (state == ApplicationStates.MetaState && !hasAskedForSelector)
            application.LoadLevelSelector(TruckConstants.StartingTruck);
        // True only while the game stays in the meta state, so the selector is asked for once per
        // visit and again after the next return.
        hasAskedForSelector = state == ApplicationStates.MetaState;

        if (
            state == ApplicationStates.LevelSelectorState
            && Scenes.FindOfType<LevelSelector>() is { HasStarted: true } selector
            && selector.TruckValidation()
        )
            TryNextLevel(selector);
    }

    private void TryNextLevel(LevelSelector selector)
    {
        while (GamePlayLevelContextProvider.IsBlackListed(currentLevel))
            currentLevel++;
        // Past the last button the walk starts again at FirstLevel, on a later frame.
        if (selector.GetButtonName(currentLevel) is not { } name)
        {
            currentLevel = FirstLevel;
            return;
        }

        // Moves on before the mode is checked, so a level in another mode is passed over and the
        // next frame tries the one after it. It also means that the button with index 20 is
        // recorded as level 21.
        currentLevel++;
        if (selector.GetLevelGameMode(name) != Board.GameMode.ReleaseMode)
            return;

        selector.LevelButtonClickedJson(name);
        gameplayState = GameplayState.SetupTime;
    }

    private void ConfirmLevel()
    {
        // The state changes only when the click succeeds; otherwise the next frame tries again.
        if (popups.IsShowing(PopupId.PreLevelPop) && NamedButtons.Click(ButtonNames.Play))
            gameplayState = GameplayState.PrePlaying;
    }

    private void AnswerPopups()
    {
        if (popups.IsShowing(PopupId.PreLevelPop))
        {
            // Recording comes before the click that restarts the level. After a loss that was
            // already recorded through the other popup, Record does nothing here and only the
            // restart remains.
            Record(won: false);
            ConfirmLevel();
        }
        else if (popups.IsShowing(PopupId.EGPPop))
        {
            Record(won: false);
            NamedButtons.Click(ButtonNames.Leave);
        }
        else if (popups.IsShowing(PopupId.LevelGameWon))
        {
            Record(won: true);
            StartRoutine(WaitForButtonClick());
        }
    }

    /// <summary>Takes the level back from the bot, so that the popups which follow record nothing more.</summary>
    private void Record(bool won)
    {
        // The popups are looked at every frame, so this check is what limits a game to one record.
        // It also covers a scene without an AICore.
        if (AiCore is not { AiEnabled: true } bot)
            return;

        bot.AiEnabled = false;
        bot.SaveAIGameData(currentLevel, won);
        if (!activatedWithCommandLine)
            return;

        SaveAILevelStatsFile(currentLevel, won);
        StartRoutine(EndApplicationWithWait());
    }

    private IEnumerator WaitForButtonClick()
    {
        // Holds OnUpdate back until the routine ends, so the win is answered once. The state is
        // already LevelSelection during the last wait, but nothing acts on it until the flag is
        // cleared.
        waitForButton = true;
        yield return Wait.Seconds(CelebrationSeconds);
        while (popups.IsShowing(PopupId.LevelGameWon) && !NamedButtons.Click(ButtonNames.Leave))
            yield return null;
        gameplayState = GameplayState.LevelSelection;
        yield return Wait.Seconds(LeavingSeconds);
        waitForButton = false;
    }

    private IEnumerator EndApplicationWithWait()
    {
        Active = false;
        yield return Wait.Seconds(QuitSeconds);
        Application.Quit();
    }
}
