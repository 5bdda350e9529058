/*
 * Opens the task screen in a running game and checks what the player sees there: the set, the
 * actors, their props, the spoken lines and the buttons. Tests start at a story position with
 * StartAt, open the screen with OpenTasks, press buttons by name and then search the live scenes
 * for components. Where a test needs a special scene, it edits the task's definition before
 * OpenTasks, since the screen stages what the task holds at that time. Screens and dialogue change
 * over several frames, so checks follow a wait such as UntilScreen or Until.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

public sealed class TaskScreenTests
{
    /// <summary>
    /// Searches the scenes anew at each read, so it can be polled inside Until. Hidden bubbles are
    /// left out, and the order of the result counts where it is compared with a task's lines.
    /// </summary>
    private static string[] Spoken =>
        [
            .. Scenes
                .FindAllOfType<SpeechBubble>()
                .Where(bubble => bubble.IsActiveAndEnabled)
                .Select(bubble => bubble.Textbox.Text),
        ];

    /// <summary>
    /// Fails when no set is staged and also when two are, so a set left over from an earlier scene
    /// is noticed by whichever test reads this.
    /// </summary>
    private static SceneryViewDefinition Scenery => Assert.Single(Scenes.FindAllOfType<SceneryViewDefinition>());

    [Fact]
    public void AWonHatBuysATaskAndTheNextScenePlays()
    {
        using var game = StartAt(new(1, 1, 0, 0));
        game.StartLevel();
        game.Win();
        game.Continue();
        game.UntilLanding();
        Assert.True(game.Get<IBadgeService>().GetBadgeShowing(EpisodeProgressor.TASKS_BADGE_ID));
        var heroine = game.Get<CharacterProvider>().GetCharacter(CharacterType.PEMMA).Transform;
        // Taken before the screen opens, because staging borrows the same character; closing must
        // put her back at this place and size.
        var pavement = (heroine.Position, heroine.LocalScale);

        game.OpenTasks();
        AssertStaged(game);
        game.Click(TaskView.ButtonName);
        game.UntilScreen(ScreenId.TaskListScreen);
        // The won hat is spent and the story stands at task 1, which is why the second
        // AssertStaged checks the next scene and not the first one again.
        Assert.Equal((0, 1), (game.Amount(Hat), game.StoryPosition.Task));
        Assert.Equal(
            "1/3",
            Scenes.FindOfType<TaskListView>()!.SceneObject.GetInChildren<ProgressBar>()!.ProgressText.Text
        );
        AssertStaged(game);

        game.Click("CloseButton");
        game.UntilScreen(ScreenId.LandingScreen);
        Assert.Empty(Scenes.FindAllOfType<SceneryViewDefinition>());
        Assert.Equal(pavement, (heroine.Position, heroine.LocalScale));
    }

    [Fact]
    public void WithoutHatsThePopupLeadsToTheNextLevel()
    {
        using var game = StartAt(new(1, 1, 0, 0));
        game.OpenTasks();
        game.Click(TaskView.ButtonName);
        game.UntilPopup(PopupId.ChefHatsPopup);
        // The dialogue gives way to the popup and comes back some frames after it closes, hence
        // the wait further down.
        Assert.Empty(Spoken);
        game.Click("CloseButton");
        game.Until(() => Spoken.Length > 0, "the dialogue to return");

        game.Click(TaskView.ButtonName);
        game.Click("CONTINUE");
        game.UntilPopup(PopupId.PreLevelPop);
        game.ConfirmLevel();
        game.UntilBoardOpens();
        Assert.Empty(Scenes.FindAllOfType<SceneryViewDefinition>());
    }

    [Fact]
    public void HatsGivenWhileTheScreenIsOpenBuyTheTask()
    {
        using var game = StartAt(new(1, 1, 0, 0));
        game.OpenTasks();
        // The screen opened with no hat in the inventory, so the button must go by the hats at the
        // time of the click.
        game.Get<IEpisodeProgressor>().HandOutChefhats(1, null);
        game.Click(TaskView.ButtonName);
        game.UntilScreen(ScreenId.TaskListScreen);
        game.Until(() => game.StoryPosition.Task == 1, "the task to be bought");
        Assert.Equal(0, game.Amount(Hat));
    }

    [Fact]
    public void APurchaseThatFailsLeavesBothButtonsWorking()
    {
        using var game = StartAt(new(1, 1, 0, 0), hats: 1);
        game.OpenTasks();
        // The shop is replaced after the screen has opened, so the purchase fails at the click and
        // not earlier.
        game.Get<IPurchaseFeatureProvider>().AddPurchaseFeature(PurchasePlacements.TaskCost, new ClosedShop());
        game.Click(TaskView.ButtonName);
        // Gives the failed purchase time to end before checking that nothing was taken and the
        // button reacts again.
        game.Host.StepFor(1f);
        Assert.Equal((1, 0), (game.Amount(Hat), game.StoryPosition.Task));
        Assert.True(ScriptedTouch.FindButton(TaskView.ButtonName)!.CanBeClicked());

        game.Click("CloseButton");
        game.UntilScreen(ScreenId.LandingScreen);
    }

    [Fact]
    public void TheLastTaskClosesTheScreenAndTheNextPartOpensItAgain()
    {
        // Task 1 is the last of its sub task list, so buying it ends this part, and NEXT CHAPTER
        // leads to part 1 of the same corner.
        using var game = StartAt(new(2, 2, 0, 1), hats: 2);
        game.OpenTasks();
        game.Click(TaskView.ButtonName);
        game.Click("NEXT CHAPTER");
        // IsShowing turns true while the transition still covers the screen, and no line may be
        // spoken yet. UntilScreen below waits for longer, until the screen is really usable.
        game.Until(() => game.Get<ScreenManager>().IsShowing(ScreenId.TaskListScreen), "the tasks, behind the curtain");
        Assert.Empty(Spoken);

        game.UntilScreen(ScreenId.TaskListScreen);
        game.Host.StepFor(1f);
        Assert.Equal(new(2, 2, 1, 0), game.StoryPosition);
        AssertStaged(game);
    }

    [Fact]
    public void EverySceneryAndEveryActorCanBeStaged()
    {
        using var game = StartAt(new(1, 0, 0, 0));
        var task = game.Story.GetPlayerTask(0)!;
        // One task is rewritten for each scenery, so a single game can stage them all. Scenery and
        // actor must both be set before OpenTasks.
        foreach (var scenery in Enum.GetValues<SceneryId>())
        {
            // Runs through three actors in turn, starting at the third enum value: scenery 0 takes
            // index 2, scenery 1 index 3, scenery 2 index 4, and scenery 3 index 2 again.
            var actor = Enum.GetValues<CharacterType>()[2 + (int)scenery % 3];
            (task.SceneryId, task.CharacterB) = (scenery, task.CharacterB! with { CharacterType = actor });
            game.OpenTasks();
            AssertStaged(game);
            // The actor has to stand at the height of the set's mark, within a hundredth of a
            // unit, whatever the size of the figure.
            Assert.Equal(
                Scenery.CharacterPositionB.Position.Y,
                game.Get<CharacterProvider>().GetCharacter(actor).Transform.Position.Y,
                0.01f
            );
            game.Click("CloseButton");
        }
    }

    /// <summary>What a scene's lines point at is drawn in it: props on the set, people without lines, a prop in a hand.</summary>
    [Theory]
    [InlineData(1, 0, 0, 2, "story/sets/torn-recipe ui/icons/gift")]
    [InlineData(1, 1, 0, 3, "story/sets/torn-recipe story/sets/peg")]
    [InlineData(1, 2, 0, 0, "story/sets/torn-recipe story/sets/peg")]
    [InlineData(2, 0, 0, 3, "story/sets/basket")]
    [InlineData(2, 2, 1, 0, "Mordeck/Book")]
    [InlineData(2, 2, 1, 1, "Dorvik/Book")]
    [InlineData(2, 3, 0, 3, "Dorvik/Ticket")]
    [InlineData(3, 0, 0, 3, "story/sets/photo")]
    [InlineData(3, 1, 0, 2, "story/sets/photo")]
    [InlineData(3, 2, 0, 3, "story/sets/basket dishes/ingredients/tomato")]
    [InlineData(3, 3, 1, 0, "story/sets/phone-call")]
    [InlineData(3, 4, 1, 2, "story/sets/trophy story/sets/gasket characters/wenla characters/mordeck")]
    [InlineData(1, 3, 0, 0, "story/sets/cabbage")]
    [InlineData(1, 3, 0, 2, "story/sets/cabbage story/sets/stall")]
    [InlineData(2, 1, 0, 3, "story/sets/tin")]
    [InlineData(2, 2, 1, 2, "story/sets/recipe-middle story/sets/peg")]
    [InlineData(2, 3, 0, 2, "story/sets/officer")]
    [InlineData(3, 0, 0, 1, "story/sets/gasket-dough story/sets/gladiators")]
    [InlineData(3, 2, 0, 0, "Dorvik/Artichoke")]
    [InlineData(3, 3, 1, 2, "story/sets/mended-recipe")]
    public void AScenesLinesPointAtWhatIsDrawn(int episode, int taskList, int subTaskList, int task, string things)
    {
        // Each row names a scene and, separated by spaces, all the things that must be visible in
        // it; further things may be visible too.
        using var game = StartAt(new(episode, taskList, subTaskList, task));
        game.OpenTasks();
        var shown = Drawn(Scenery.SceneObject).Concat(Scenes.FindAllOfType<Character>().SelectMany(HeldProps)).ToList();
        Assert.All(things.Split(' '), thing => Assert.Contains(thing, shown));

        game.Click("CloseButton");
        game.Until(() => Scenes.FindAllOfType<SceneryViewDefinition>().Count == 0, "the set to go");
        // Characters outlive the set, so a prop left in a hand would follow its owner back to the
        // street.
        Assert.Empty(Scenes.FindAllOfType<Character>().SelectMany(HeldProps));

        // Plain pictures count by their sprite key. A person counts by the folder of the head's
        // sprite: everything before the last slash, so a key such as characters/wenla/head gives
        // characters/wenla.
        static IEnumerable<string> Drawn(SceneObject set) =>
            set.GetAllInChildren<SpriteRenderer>()
                .Where(picture => picture.IsActiveAndEnabled && picture.Sprite is not null)
                .Select(picture => picture.Sprite!.Key)
                .Concat(
                    set.GetAllInChildren<CutoutRig>()
                        .Where(rig => rig.IsActiveAndEnabled)
                        .Select(rig => rig["Head"].Sprite!.Key[..rig["Head"].Sprite!.Key.LastIndexOf('/')])
                );

        // The names form one pattern, so ActiveSelf applies to all three props. It asks for the
        // prop's own switch, which tells a prop that was put away from one whose actor is merely
        // hidden. Results read like Dorvik/Book.
        static IEnumerable<string> HeldProps(Character actor) =>
            actor
                .SceneObject.GetAllInChildren<RigPart>(includeInactive: true)
                .Where(part => part.Name is "Book" or "Ticket" or "Artichoke" && part.SceneObject.ActiveSelf)
                .Select(part => $"{actor.Name}/{part.Name}");
    }

    /// <summary>A hand that holds something closes round it, whatever gesture the pose makes with an empty hand.</summary>
    [Theory]
    [InlineData(SceneryId.ARTICHOKE1, "hand-fist")]
    [InlineData(SceneryId.GENERAL2, "hand-thumb")]
    public void AHandThatHoldsAPropClosesRoundIt(SceneryId scenery, string hand)
    {
        using var game = StartAt(new(3, 2, 0, 0));
        // The position only lends a task in which Dorvik appears; the scenery under test replaces
        // its own.
        game.Story.GetPlayerTask(0)!.SceneryId = scenery;
        game.OpenTasks();
        var dorvik = game.Get<CharacterProvider>().GetCharacter(CharacterType.DORVIK);
        var holding = dorvik.SceneObject.GetInChildren<CutoutRig>()!["LeftHand"];
        // The hand's sprite may change after the screen opens, so this waits. A missing sprite
        // counts as not yet.
        game.Until(() => holding.Sprite?.Key.EndsWith(hand) == true, $"Dorvik's hand to be a {hand}");
    }

    /// <summary>
    /// Sal's crates stand in the bottom corner that the lines leave free, wherever the last line goes, and clear of the
    /// screen's own pieces: the tray, its bar, the bar's gift box, the buttons and the title. Only the shadow at their
    /// feet may pass beneath them.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 3, 0, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 0, 0, 2)]
    [InlineData(3, 1, 0, 3)]
    [InlineData(3, 2, 0, 3)]
    public void TheCratesStandInTheCornerNoLineTakes(int episode, int taskList, int subTaskList, int task)
    {
        using var game = StartAt(new(episode, taskList, subTaskList, task));
        game.OpenTasks();
        // The cooks' marks and the crates are compared in the space of the marks' parent, where
        // the sign of x tells left from right.
        var stage = Scenery.CharacterPositionA.Parent!;
        var crates = Scenery
            .SceneObject.GetAllInChildren<SpriteRenderer>()
            .Single(picture => picture.IsActiveAndEnabled && picture.Sprite?.Key == "story/sets/crates");
        var cratesX = stage.InverseTransformPoint(crates.Transform.Position).X;
        var besideThem = cratesX < 0 ? Scenery.CharacterPositionA : Scenery.CharacterPositionB;
        // Screen y grows upwards, so the smallest y belongs to the lowest bubble.
        var lowestLineX = Scenes
            .FindAllOfType<SpeechBubble>()
            .Where(bubble => bubble.IsActiveAndEnabled)
            .Select(bubble => bubble.ScreenCenter())
            .MinBy(centre => centre.Y)
            .X;

        // Further from the middle than the cook on the same side means beside the cook, not
        // behind.
        Assert.True(MathF.Abs(cratesX) > MathF.Abs(besideThem.LocalPosition.X), "The crates stand behind a cook.");
        // Subtracting half the width makes the middle zero. On a screen 1000 wide, a line centred
        // at 300 gives -200, so the crates must have a positive x.
        Assert.True(
            MathF.Sign(cratesX) != MathF.Sign(lowestLineX - Screen.Width / 2f),
            "The lowest line hides the crates."
        );
        var standing = OnScreen(crates);
        Assert.All(
            Chrome(),
            piece =>
                Assert.False(
                    piece.Area.Overlaps(standing),
                    $"{piece.Name} at {piece.Area} covers the crates at {standing}."
                )
        );

        // The picture above the crates' feet, as the camera shows it.
        static Rect OnScreen(SpriteRenderer picture)
        {
            // The picture's origin lies at the feet, so setting the lower edge to y = 0 cuts off
            // the shadow, which may pass beneath the screen's pieces.
            var (low, high) = (
                picture.LocalBounds.Min with
                {
                    Y = 0f,
                    Z = 0f,
                },
                picture.LocalBounds.Max with
                {
                    Z = 0f,
                }
            );
            // All four corners are projected, because a box seen by the scene's camera need not
            // stay upright on the screen.
            var corners = new[] { low, high, low with { X = high.X }, high with { X = low.X } }.Select(corner =>
                Camera.Main!.WorldToScreenPoint(picture.Transform.TransformPoint(corner)).XY()
            );
            return Around(corners);
        }

        // Whatever of the task screen shows, where it stands on the screen.
        static IEnumerable<(string Name, Rect Area)> Chrome()
        {
            var screen = Scenes.FindOfType<TaskListView>()!.SceneObject;
            foreach (var piece in screen.GetAllInChildren<Graphic>())
                if (piece.IsActiveAndEnabled && piece.Alpha > 0f && IsShown(piece.Transform))
                {
                    var corners = new Vector3[4];
                    piece.Rect().GetWorldCorners(corners);
                    // Interface pieces go through their canvas's own camera, the crates through
                    // the main one. Both end in screen pixels, which makes the areas comparable.
                    yield return (
                        piece.SceneObject.Name,
                        Around(corners.Select(corner => piece.GetCanvas().Camera.WorldToScreenPoint(corner).XY()))
                    );
                }
        }

        // Climbs to the root: one fully transparent group on the way hides the piece, and a parent
        // without a group changes nothing.
        static bool IsShown(Transform? piece) =>
            piece is null || piece.SceneObject.Get<CanvasGroup>() is not { Alpha: <= 0f } && IsShown(piece.Parent);

        // Takes the smallest and largest x and y separately. At least one point is needed, since
        // Aggregate throws on an empty sequence.
        static Rect Around(IEnumerable<Vector2> points) =>
            Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The number of bubbles is limited by both the speakers and the lines: A has one speaker, so
    /// two of three lines are dropped, while ABA has three turns but only two lines to fill them.
    /// </summary>
    [Theory]
    [InlineData(DialogueType.A, 3, "one")]
    [InlineData(DialogueType.ABA, 2, "one two")]
    [InlineData(DialogueType.EpisodeZero, 1, "one")]
    public void OnlyLinesThatHaveASpeakerAreShown(DialogueType type, int lines, string expected)
    {
        using var game = StartAt(new(1, 0, 0, 0));
        var task = game.Story.GetPlayerTask(0)!;
        (task.DialogueType, task.Dialogues) = (
            type,
            [.. "one two three".Split(' ').Take(lines).Select(line => new TaskDialogue(line))]
        );
        game.OpenTasks();
        Assert.Equal(expected, string.Join(' ', Spoken));
    }

    /// <summary>
    /// Compares the open screen with the task the story stands at now, so after a purchase it
    /// checks the following scene. The lines must match in number, order and text.
    /// </summary>
    private static void AssertStaged(RunningGame game)
    {
        var task = game.Story.GetPlayerTask(game.Story.GetCurrentTask())!;
        Assert.Equal(task.SceneryId, Scenery.SceneryId);
        Assert.Equal(task.Dialogues.Select(line => line.Message), Spoken);
    }
}
