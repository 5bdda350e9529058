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

/// <summary>Someone who knows nothing of the game, and does with the mouse whatever the screen asks for.</summary>
public sealed class Newcomer(RunningGame game)
{
    private const float GlanceSeconds = 0.1f;
    private const string CloseButton = "CloseButton";

    /// <summary>What they click when nothing points the way, the most inviting first.</summary>
    private static readonly string[] Inviting =
    [
        "ACCEPT",
        ButtonNames.Play,
        RunningGame.LandingPlayButton,
    ];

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

    private bool BoardIsOpen =>
        game.State == ApplicationStates.GameState && PlayChecks.GamePlayReady && game.Controller.InputState == InputState.None;

    public void PlayUntil(Func<bool> condition, string what, float timeoutSeconds = 120f)
    {
        var deadline = game.Host.Clock.GetUtcNow().AddSeconds(timeoutSeconds);
        while (!condition() && !game.Host.Errors.Any() && game.Host.Clock.GetUtcNow() < deadline)
        {
            Act();
            game.Host.StepFor(GlanceSeconds);
        }

        game.Until(() => condition() && !game.Host.Errors.Any(), what, timeoutSeconds: 0f);
    }

    /// <summary>Does the one thing, if any, that the screen asks for now.</summary>
    public void Act()
    {
        if (Film is { } film)
            Watch(film);
        else if (Scenes.FindOfType<TutorialPointer>() is not null)
            Click(PointedAt);
        else if (PlayChecks.HasBooted && BoardIsOpen)
            Move();
        else if (Scenes.FindOfType<EditorPopup>() is not null)
            Click(Find(MetaCinematicDirector.PaintButtonName) ?? UntriedPart() ?? Find(CloseButton));
        else if (PlayChecks.HasBooted && WaitsForATap())
            TapAnywhere();
        else if (Scenes.FindOfType<TaskListView>() is not null)
            Click(Find(game.Story.CanAfford() ? "TaskButton" : CloseButton));
        else
            Click(Inviting.Select(Find).FirstOrDefault(button => button is not null));
    }

    /// <summary>The unseen sheets that swallow clicks are buttons too, but they neither move nor say anything.</summary>
    public static IEnumerable<Button> Clickable() =>
        Scenes.FindAllOfType<Button>().Where(button => (button.Reacts || button.SceneObject.GetInChildren<Label>() is not null) && button.CanBeClicked());

    private static Button? Find(string captionOrName) =>
        Clickable().FirstOrDefault(button => button.Name == captionOrName || button.SceneObject.GetInChildren<Label>()?.Text == captionOrName);

    /// <summary>While the garage cannot be left, any part that can be chosen.</summary>
    private static Button? UntriedPart() =>
        Find(CloseButton) is null
            ? Clickable().LastOrDefault(button => button.Transform.Parent!.SceneObject.Get<CustomizationScrollItemView>() is not null)
            : null;

    private bool WaitsForATap() =>
        game.Get<HudManager>().IsShowing(HudId.LootBox)
        || game.Get<PopupManager2>().IsShowing(PopupId.VorraRewardPopup)
        || (game.State == ApplicationStates.GameState && game.Get<PopupManager2>().IsShowing(PopupId.LevelGameWon));

    private void Watch(CinematicPlayer film)
    {
        if (Find(SkipButton.ObjectName) is { } skip && SkipsFilms)
            Click(skip);
        else if (SkipsFilms || film.Speed == 0)
            TapAnywhere();
    }

    private void Move()
    {
        if (game.Controller.CurrentTutorialLevel?.CurrentStep is { StepType: TutorialStepType.MatchHighLight } step)
            game.Make(step.Move);
        else if (IsInAHurry)
            game.Controller.WinLevel();
        else
            game.Make(BotRound.Consider(game.Controller.Core.MovesLeft).Best!.Value);
    }

    private void TapAnywhere()
    {
        if (Find(ButtonNames.Leave) is { } onward)
            Click(onward);
        else
            game.Host.Click(new Vector2(Screen.Width, Screen.Height) / 2);
    }

    private void Click(Button? button)
    {
        if (button is not null)
            game.Host.Click(button);
    }
}
