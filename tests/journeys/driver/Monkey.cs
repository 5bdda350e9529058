/*
 * Plays a running game with weighted random input and checks that it survives. Play alternates
 * stretches of Rampage with a sober check: it restores the host's input and frame length, then has
 * the game win a level. Rampage picks a deed, runs a random number of frames and asks the game for
 * errors. Choices come from one shared random source, so an added, removed or reordered draw
 * changes every later one for the same seed. A failure is rethrown together with the latest
 * remembered deeds.
 */
using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>A player who clicks, drags and resizes at any moment, often twice, on a machine that stutters.</summary>
public sealed class Monkey
{
    private const float SecondsBetweenChecks = 120f;
    private const int RememberedDeeds = 12;

    private readonly RunningGame game;
    private readonly Random random;
    private readonly Action[] deeds;
    /// <summary>
    /// Holds clicks and forced level ends, oldest first. Drags, keys, resizes and focus changes
    /// leave no entry.
    /// </summary>
    private readonly Queue<string> lately = new();

    /// <param name="random">What the monkey does, and when, follows from these dice alone.</param>
    public Monkey(RunningGame game, Random random)
    {
        this.game = game;
        this.random = random;
        (int Weight, Action Deed)[] habits =
        [
            (40, ClickAButton),
            (6, GoOnward),
            (20, PlayTheBoard),
            (10, () => Click(Anywhere())),
            (6, () => Host.Drag(Anywhere(), Anywhere(), random.Next(1, 6))),
            (2, () => Host.Press(Anywhere())),
            (2, () => Host.Scroll(new(0f, random.Next(-5, 6)))),
            (2, () => Host.PressKey(Key.Escape)),
            (2, () => Host.SetFocus(!Host.HasFocus)),
            (1, Minimise),
            (1, LoseALife),
            (2, Resize),
            (4, EndTheLevel),
        ];
        // Each deed is repeated by its weight, so a uniform index gives weighted odds. The weights
        // add up to 98, which gives ClickAButton 40 chances in 98.
        deeds = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Deed, habit.Weight))];
    }

    /// <summary>Points of progress worth abusing: each variant, rich and poor, and the end of the game.</summary>
    public static Player[] Starts { get; } =
    [
        Player.NewIn(RevampGroup.Control),
        Player.NewIn(RevampGroup.MetaRevamp),
        Player.NewIn(RevampGroup.GameplayTest),
        new()
        {
            Level = 3,
            Episode = 1,
            Prepare = Owning(cash: 0, hats: 3),
        },
        new()
        {
            Level = 19,
            Episode = 1,
            Prepare = Owning(cash: 3000, hats: 30),
        },
        new()
        {
            Level = 12,
            Group = RevampGroup.MetaRevamp,
            Prepare = Owning(cash: 600, hats: 0),
        },
        new()
        {
            Level = 4,
            Group = RevampGroup.GameplayTest,
            Prepare = SpendEveryLife,
        },
        new()
        {
            Level = 35,
            Episode = 1,
            Group = RevampGroup.GamePlayControl,
            Prepare = Owning(cash: 200, hats: 10),
        },
        new()
        {
            Level = 59,
            Episode = 3,
            Prepare = Owning(cash: 1000, hats: 30),
        },
    ];

    /// <summary>
    /// Counts turns, including those in which the deed found nothing to do and returned early.
    /// </summary>
    public int Deeds { get; private set; }

    private HeadlessHost Host => game.Host;

    /// <summary>Plays for a length of game time. Every so often a sober player takes over and must be able to win a level.</summary>
    public void Play(float seconds)
    {
        try
        {
            game.Travel(new(isInAHurry: true), () => true, "start-up to finish");
            // 300 seconds become stretches of 120, 120 and 60, each followed by a win. The time
            // that the win takes is not deducted.
            for (var left = seconds; left > 0f; left -= SecondsBetweenChecks)
            {
                // The level seed is drawn from the same dice, so it repeats with them and differs
                // between stretches.
                game.FixSeed(game.LevelSeed = (uint)random.Next());
                Rampage(MathF.Min(left, SecondsBetweenChecks));
                // A stretch can end with the focus lost, the pointer still pressed and a frame
                // length of over a second. These are reset before the sober win.
                Host.SetFocus(true);
                Host.Release(Vector2.Zero);
                Host.FrameSeconds = 1f / 20f;
                game.WinAnotherLevel();
            }
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException($"The monkey's last clicks: {string.Join(", ", lately)}.", fault);
        }
    }

    /// <summary>
    /// The amounts are added to what the player already has. They do not replace it.
    /// </summary>
    private static Action<RunningGame> Owning(int cash, int hats) =>
        game =>
        {
            game.Give(PellumItemType.Cash, cash);
            game.Give(PellumItemType.PellumChefHat, hats);
        };

    private static void SpendEveryLife(RunningGame game)
    {
        while (game.Lives > 0)
            game.Get<ILifeService>().UseLife(0, 0);
    }

    private void Rampage(float seconds)
    {
        // The limit is checked only between deeds, so the last deed and its frames may run past
        // the end.
        for (var end = Time.UnscaledElapsed + seconds; Time.UnscaledElapsed < end; Deeds++)
        {
            Host.FrameSeconds = AnyFrameLength();
            deeds[random.Next(deeds.Length)]();
            // Half the time 0 to 2 frames follow, otherwise 0 to 24. With 0, the next deed comes
            // before the game has had a frame to react.
            for (var frames = random.Next(random.Next(2) == 0 ? 3 : 25); frames > 0; frames--)
                Host.Step(AnyFrameLength());
            // Checking after each deed keeps an error close to the deed that led to it.
            game.ThrowOnErrors();
        }
    }

    /// <summary>
    /// One frame in 100 hangs for 0.2 to 1.2 s, nine last 1 ms and the rest 8 to 58 ms. The case
    /// for 0 must stay first, since 0 is also below 10.
    /// </summary>
    private float AnyFrameLength() =>
        random.Next(100) switch
        {
            0 => 0.2f + random.NextSingle(),
            < 10 => 0.001f,
            _ => 0.008f + 0.05f * random.NextSingle(),
        };

    private Vector2 Anywhere() => Screen.Size * new Vector2(Across(), Across());

    /// <summary>A little way past the picture's edges too, as in a window of another shape.</summary>
    private float Across() => random.NextSingle() * 1.1f - 0.05f;

    private void ClickAButton() => ClickOneOf(ObservedGame.ClickableButtons());

    /// <summary>
    /// Leads the monkey into levels more often than chance would. With no play button in sight, the
    /// empty list makes ClickOneOf play the board instead.
    /// </summary>
    private void GoOnward() =>
        ClickOneOf(
            ObservedGame
                .ClickableButtons()
                .FindAll(button => button.Name is RunningGame.LandingPlayButton or ButtonNames.Play)
        );

    private void ClickOneOf(List<Button> buttons)
    {
        // A level's only button is its menu, which would otherwise be open all the time.
        if (buttons.Count == 0 || (game.IsBoardOpen && random.Next(4) > 0))
        {
            PlayTheBoard();
            return;
        }

        var button = buttons[random.Next(buttons.Count)];
        Click(button.ScreenCenter());
    }

    private void Click(Vector2 place)
    {
        // Notes the clickable button nearest to the place, which the click may well miss. It is
        // noted before the click, so that a click that throws is in the report too.
        if (ObservedGame.ClickableButtons().MinBy(button => Vector2.Distance(button.ScreenCenter(), place)) is { } near)
            Remember($"{ObservedGame.CaptionOf(near)} at {Time.UnscaledElapsed:0.00}");
        Host.Click(place);
        // One click in four is repeated at the same place, whatever the first has changed there.
        if (random.Next(4) == 0)
            Host.Click(place);
    }

    /// <summary>Also while pieces are still moving.</summary>
    private void PlayTheBoard()
    {
        if (!PlayChecks.GamePlayReady)
            return;

        var board = game.Get<GameMonoData>(InjectionContainers.PellumGame);
        var (x, y) = (random.Next(9), random.Next(11));
        // If there are matches, two times in three one of them is played. Otherwise the target is
        // the cell itself or a neighbour one up in x, y or both, so from (8, 10) it can reach (9,
        // 11), beyond the cells drawn as a start.
        var move =
            PossibleMoves.Search().Matches is [_, ..] matches && random.Next(3) > 0
                ? matches[random.Next(matches.Count)].Move
                : new BoardMove(x, y, x + random.Next(2), y + random.Next(2));
        if (move.IsTap)
            Click(board.BoardToScreen(move.From));
        else
            Host.Drag(board.BoardToScreen(move.From), board.BoardToScreen(move.To), random.Next(1, 4));
    }

    private void EndTheLevel()
    {
        // IsBoardOpen comes first because the controller is resolved from the level's own
        // container. Tutorial levels are left to run their course.
        if (!game.IsBoardOpen || game.Controller.CurrentTutorialLevel is not null)
            return;

        Remember("the level's end");
        (random.Next(2) == 0 ? game.Controller.WinLevel : (Action)game.Controller.RunOutOfMoves)();
    }

    private void LoseALife()
    {
        if (game.IsOnLanding)
            game.Get<ILifeService>().UseLife(0, 0);
    }

    private void Minimise()
    {
        Host.SetPaused(true);
        // The clock moves on by 0 to 599 seconds while the game is paused, so on resuming it meets
        // a gap that no frame has covered.
        Host.Clock.Advance(TimeSpan.FromSeconds(random.Next(600)));
        Host.SetPaused(false);
    }

    private void Resize()
    {
        var width = random.Next(180, 1400);
        // The height follows from the width, so the size changes but the reference proportions
        // stay.
        Screen.Resize(width, width * Screen.ReferenceHeight / Screen.ReferenceWidth);
    }

    private void Remember(string deed)
    {
        lately.Enqueue(deed);
        if (lately.Count > RememberedDeeds)
            lately.Dequeue();
    }
}
