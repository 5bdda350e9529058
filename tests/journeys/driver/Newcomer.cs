using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.UI;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Tools;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>A press at one point of the picture and a release at another, or at the same.</summary>
public readonly record struct Gesture(Vector2 From, Vector2 To);

/// <summary>Someone who knows nothing of the game, and does with the mouse whatever the screen asks for.</summary>
public sealed class Newcomer
{
    private const string CloseButton = "CloseButton";

    private static readonly string[] Inviting =
    [
        "ACCEPT",
        "ContinueEpisodes",
        ButtonNames.Play,
        RunningGame.LandingPlayButton,
    ];

    private Gesture? lastSeen;

    /// <summary>What they click when nothing points the way, the most inviting first.</summary>
    public Func<string[]> Wishes { get; init; } = () => Inviting;

    public bool SkipsFilms { get; init; }

    /// <summary>Wins a level without playing it, once its lesson is over.</summary>
    public bool IsInAHurry { get; init; }

    /// <summary>The film on the screen, if there is one.</summary>
    public static CinematicPlayer? Film =>
        Scenes.FindOfType<TutorialController>()?.Director is { IsPlaying: true } opening ? opening
        : Scenes.FindOfType<MetaCinematicDirector>()?.CurrentDirector is { IsPlaying: true } street ? street
        : null;

    /// <summary>The button that a tutorial is pointing at, once it takes clicks.</summary>
    public static Button? PointedAt =>
        Scenes.FindOfType<TutorialPointer>() is { } pointer
            ? Clickable().MinBy(button => Vector3.Distance(button.Transform.Position, pointer.Transform.Position))
            : null;

    private static Gesture Anywhere => new(Screen.Size / 2, Screen.Size / 2);

    /// <summary>The unseen sheets that swallow clicks are buttons too, but they neither move nor say anything.</summary>
    public static IEnumerable<Button> Clickable() =>
        ObservedGame.ClickableButtons().Where(button => button.Reacts || CaptionOf(button) is not null);

    /// <summary>Takes a look. They act on what has stood still since the look before.</summary>
    public Gesture? Glance()
    {
        var seen = Choose();
        var steady = seen == lastSeen ? seen : null;
        lastSeen = steady is null ? seen : null;
        return steady;
    }

    private static string? CaptionOf(Button button) => button.SceneObject.GetInChildren<Label>()?.Text;

    private static Button? Find(string captionOrName) =>
        Clickable().FirstOrDefault(button => button.Name == captionOrName || CaptionOf(button) == captionOrName);

    private static Gesture? Click(Button? button) =>
        button is null ? null : new(Vector2.Round(button.ScreenCenter()), Vector2.Round(button.ScreenCenter()));

    private static T Get<T>() => RunningGame.Container.Resolve<T>();

    /// <summary>While the garage cannot be left, it wants a part chosen.</summary>
    private static Button? InTheGarage() =>
        Find(MetaCinematicDirector.PaintButtonName)
        ?? Find(CloseButton)
        ?? Clickable()
            .LastOrDefault(button => button.SceneObject.GetInParent<CustomizationScrollItemView>() is not null);

    private static bool WaitsForATap() =>
        Get<HudManager>().IsShowing(HudId.LootBox)
        || Get<PopupManager2>().IsShowing(PopupId.VorraRewardPopup)
        || (PlayChecks.GamePlayReady && Get<PopupManager2>().IsShowing(PopupId.LevelGameWon));

    private Gesture? Choose()
    {
        if (Film is { } film)
            return Watch(film);
        if (Scenes.FindOfType<TutorialPointer>() is not null)
            return Click(PointedAt);
        if (
            Scenes.FindOfType<PellumGameController>() is
            { InputState: InputState.None, SwapController.IsSwapping: false } level
        )
            return Move(level);
        if (Scenes.FindOfType<EditorPopup>() is not null)
            return Click(InTheGarage());
        if (PlayChecks.HasBooted && WaitsForATap())
            return Click(Find(ButtonNames.Leave)) ?? Anywhere;
        if (Scenes.FindOfType<TaskListView>() is not null && !Get<PopupManager2>().IsAnyPanelActive())
            return Click(Find(Get<IEpisodeProgressor>().CanAfford() ? "TaskButton" : CloseButton));
        return Click(Wishes().Select(Find).FirstOrDefault(button => button is not null));
    }

    private Gesture? Watch(CinematicPlayer film) =>
        SkipsFilms ? Click(Find(SkipButton.ObjectName)) ?? Anywhere
        : film.Speed == 0 ? Anywhere
        : null;

    private Gesture? Move(PellumGameController level)
    {
        var lesson = level.CurrentTutorialLevel?.CurrentStep is { StepType: TutorialStepType.MatchHighLight } step
            ? step.Move
            : (BoardMove?)null;
        if (lesson is null && IsInAHurry)
        {
            level.WinLevel();
            return null;
        }

        var board = ContextRoot.GetContainerByIdentifier(InjectionContainers.PellumGame).Resolve<GameMonoData>();
        var move = lesson ?? BotRound.Consider(level.Core.MovesLeft).Best!.Value;
        return new(board.BoardToScreen(move.From), board.BoardToScreen(move.IsTap ? move.From : move.To));
    }
}
