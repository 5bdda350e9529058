using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>
/// A <see cref="Newcomer"/> who means to finish the game, from wherever it stands: she does every task that she can
/// afford, closes what is in her way and plays on. She is given the cash for moves and lives that she runs out of.
/// </summary>
public sealed class Traveller
{
    private const float GlanceSeconds = 0.13f;
    private const int GlancesBeforeAGuess = 20;
    private const int PurseForAnyOffer = 150;

    private static readonly string[] StoryButtons = [TaskView.ButtonName, "ContinueEpisodes", "Tasks"];
    private static readonly string[] Onward =
    [
        "REFILL",
        "KEEP PLAYING",
        "CONTINUE",
        ButtonNames.Play,
        RunningGame.LandingPlayButton,
        "CloseButton",
    ];

    private readonly ObservedGame game = new();
    private readonly Newcomer newcomer;
    private readonly Queue<InputEvent> pending = new();
    private double sinceGlance;
    private int idleGlances;
    private int guesses;

    /// <param name="isInAHurry">Skips the films, and wins levels without playing them.</param>
    public Traveller(bool isInAHurry) =>
        newcomer = new()
        {
            IsInAHurry = isInAHurry,
            SkipsFilms = isInAHurry,
            Wishes = Wishes,
        };

    public bool IsMidGesture => pending.Count > 0;

    /// <summary>Whether the story has something for her: a task to pay, a box to open or a street to drive to.</summary>
    public bool HasStoryToDo =>
        game.Get<IRevampService>().GetConfig() is { DisableTasks: false } config
        && game.Level > config.UnlockTasksAtLevel
        && !game.Story.IsEoc()
        && (game.Story.IsCurrentTasksCompleted() || game.Story.CanAfford());

    /// <summary>Call once a frame.</summary>
    public void Act()
    {
        if (!IsMidGesture && (sinceGlance += Time.UnscaledDelta) >= GlanceSeconds)
        {
            sinceGlance = 0;
            if ((newcomer.Glance() ?? Guess()) is var (from, to))
                Begin(from, to);
        }
        if (pending.TryDequeue(out var input))
            Input.Post(input);
    }

    private string[] Wishes()
    {
        if (!PlayChecks.HasBooted)
            return ["ACCEPT"];

        var popups = PopupManager2.Instance;
        if ((PlayChecks.GamePlayReady || popups.IsShowing(PopupId.OutOfLives)) && game.Cash < PurseForAnyOffer)
            game.Give(PellumItemType.Cash, PurseForAnyOffer);

        // An offer that opened before she took over may have found the purse empty.
        if (popups.IsShowing(PopupId.EGPPop))
            return ["PLAY ON", ButtonNames.Leave];
        return HasStoryToDo ? [.. StoryButtons, .. Onward] : Onward;
    }

    /// <summary>When nothing has invited her for a while she tries each button in turn, and a tap on the picture.</summary>
    private Gesture? Guess()
    {
        if (++idleGlances < GlancesBeforeAGuess)
            return null;

        // In a level, a guess could give it up.
        var buttons = PlayChecks.GamePlayReady ? [] : ObservedGame.ClickableButtons();
        var place = buttons.ElementAtOrDefault(guesses++ % (buttons.Count + 1))?.ScreenCenter() ?? Screen.Size / 2f;
        return new(place, place);
    }

    private void Begin(Vector2 from, Vector2 to)
    {
        idleGlances = 0;
        pending.Enqueue(new(InputEventKind.PointerDown, from));
        if (to != from)
            pending.Enqueue(new(InputEventKind.PointerMove, to));
        pending.Enqueue(new(InputEventKind.PointerUp, to));
    }
}
