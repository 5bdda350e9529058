using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Tools;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>
/// A player who wants to get on, from wherever the game stands: with the pointer alone she does every task that she can
/// afford, opens every box and plays the next level. She is given the cash for moves and lives that she runs out of.
/// </summary>
/// <param name="movesPerLevel">After this many moves of her own a level is counted as won.</param>
public sealed class Traveller(ObservedGame game, int movesPerLevel = int.MaxValue)
{
    private const float GlanceSeconds = 0.3f;
    private const int GlancesBeforeATap = 5;
    private const int PurseForAnyOffer = 150;

    private readonly Queue<InputEvent> gesture = new();
    private double sinceGlance;
    private int idleGlances;
    private int movesInLevel;
    private int detours;

    public int Moves { get; private set; }

    public bool IsMidGesture => gesture.Count > 0;

    /// <summary>Whether the story has something for her: a task to pay, a box to open or a street to drive to.</summary>
    public bool HasStoryToDo =>
        game.Get<IRevampService>().GetConfig() is { DisableTasks: false } config
        && game.Level > config.UnlockTasksAtLevel
        && !game.Story.IsEoc()
        && (game.Story.IsCurrentTasksCompleted() || CanDoTask);

    private bool CanDoTask =>
        game.Story.GetPlayerTask(game.Story.GetCurrentTask()) is { HasCost: false } || game.Story.CanAfford();

    /// <summary>Call once a frame.</summary>
    public void Act()
    {
        if (!IsMidGesture && (sinceGlance += Time.UnscaledDelta) >= GlanceSeconds)
        {
            sinceGlance = 0;
            Glance();
        }
        if (gesture.TryDequeue(out var input))
            Input.Post(input);
    }

    private static bool IsShowing(PopupId popup) => PopupManager2.Instance.IsShowing(popup);

    private void Glance()
    {
        if (!PlayChecks.GamePlayReady)
            movesInLevel = 0;

        if (game.IsBoardOpen && !PopupManager2.Instance.IsAnyPanelActive())
            Move();
        else if (Choose(ObservedGame.ClickableButtons()) is { } button)
            Click(button.ScreenCenter());
        else if (++idleGlances >= GlancesBeforeATap)
            Click(Screen.Size / 2f);
    }

    private void Move()
    {
        var level = game.Controller;
        if (level.CurrentTutorialLevel?.CurrentStep is { StepType: TutorialStepType.MatchHighLight } step)
            Make(step.Move);
        else if (movesInLevel++ < movesPerLevel && BotRound.Consider(level.Core.MovesLeft).Best is { } move)
            Make(move);
        else if (movesInLevel > movesPerLevel)
            level.WinLevel();
    }

    private Button? Choose(List<Button> buttons)
    {
        // The level's own buttons only lead away from it.
        if (PlayChecks.GamePlayReady && !PopupManager2.Instance.IsAnyPanelActive())
            return null;
        if (!PlayChecks.HasBooted)
            return buttons.FirstOrDefault();

        if ((IsShowing(PopupId.EGPPop) || IsShowing(PopupId.OutOfLives)) && game.Cash < PurseForAnyOffer)
            game.Give(PellumItemType.Cash, PurseForAnyOffer);

        // What is left when none of her wishes can be clicked is what a tutorial points at.
        return Wishes()
                .Select(wish => buttons.Find(button => button.Name == wish || ObservedGame.CaptionOf(button) == wish))
                .FirstOrDefault(button => button is not null)
            ?? (++idleGlances >= GlancesBeforeATap ? Any(buttons) : null);
    }

    private Button? Any(List<Button> buttons) => buttons.Count > 0 ? buttons[detours++ % buttons.Count] : null;

    private string[] Wishes()
    {
        string[] onward = ["REFILL", ButtonNames.Play, RunningGame.LandingPlayButton, "CloseButton"];
        if (IsShowing(PopupId.LevelGameWon))
            return [ButtonNames.Leave, ButtonNames.Play];
        if (IsShowing(PopupId.EGPPop))
            return ["PLAY ON"];
        return HasStoryToDo ? [TaskView.ButtonName, "ContinueEpisodes", "Tasks", .. onward] : onward;
    }

    private void Make(BoardMove move)
    {
        var board = game.Get<GameMonoData>(InjectionContainers.PellumGame);
        var from = board.BoardToScreen(move.From);
        Drag(from, move.IsTap ? from : board.BoardToScreen(move.To));
        Moves++;
    }

    private void Click(Vector2 place) => Drag(place, place);

    private void Drag(Vector2 from, Vector2 to)
    {
        idleGlances = 0;
        gesture.Enqueue(new(InputEventKind.PointerDown, from));
        if (to != from)
            gesture.Enqueue(new(InputEventKind.PointerMove, to));
        gesture.Enqueue(new(InputEventKind.PointerUp, to));
    }
}
