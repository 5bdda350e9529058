/*
 * Builds two buttons with the same name above the halted game and runs short tutorials on them.
 * The constructor waits at the terms, sets up the tutorial service and places the buttons, and
 * their clicks are gathered in one list. Run wraps the steps in a tutorial, registers it with the
 * action service and returns a task that completes when the action ends, which happens only while
 * the test steps the host. Other tests call the service directly to look at its pointers,
 * messages, dialogue and hint box.
 */
using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Shared;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Journeys.Tests;

/// <summary>Runs small tutorials through the game's real tutorial layer, over two buttons of their own.</summary>
public sealed class TutorialSystemTests : IDisposable
{
    private readonly RunningGame game = new(Player.New);
    /// <summary>
    /// Names the buttons whose clicks got through, in order. xUnit builds a new instance for every
    /// case, so it starts empty each time.
    /// </summary>
    private readonly List<string> clicks = [];
    private readonly IPellumTutorialService service;
    private readonly IEventService events;
    private readonly Button wanted;
    private readonly Button other;

    public TutorialSystemTests()
    {
        // The terms hold the rest of the game back, so no tutorial of its own can interfere.
        game.UntilPopup(PopupId.TermsOfService);
        (service, events) = (game.Get<IPellumTutorialService>(), game.Get<IEventService>());
        service.SetupInjections();
        var row = new SceneObject("Test").AddCanvas("Shelf", UiOrder.OnTop).AddRect("Row");
        // Both are named "Jar(Clone)" while the queries say "Jar", so the locator has to overlook
        // the suffix. Their places tell them apart: wanted is on the right at 250, other on the
        // left at -250.
        wanted = row.AddPill("A", Hue.Green, () => clicks.Add("wanted"), 300f).Named("Jar(Clone)").At(250f, -700f);
        other = row.AddPill("B", Hue.Green, () => clicks.Add("other"), 300f).Named("Jar(Clone)").At(-250f, -700f);
    }

    /// <summary>
    /// Asked for at each use, because a restart replaces the services and a kept reference would
    /// belong to the closed game.
    /// </summary>
    private ITutorialProgressionService Progress => game.Get<ITutorialProgressionService>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheFocusedButtonTakesClicksAndTheRunIsTrackedAndRemembered()
    {
        var tracked = game.Record<TutorialStepExecutedEvent>();
        var tracker = new AutomaticOrdinalTutorialTracker(events, game.Get<ITimeProvider>(), "jars", "funnel");
        var done = Run(
            new Say(
                service,
                new(DialogSpeaker.PEMMA, 0, "Hello"),
                new(DialogSpeaker.DORVIK, 2, "Hm")
            ).WithEnbeddedTracking(tracker, ""),
            Click("Shelf/Jar", new PickLeftMost(1))
                .WithEnbeddedTracking(tracker, "jar")
                .WhileSaying(service, "Tap the jar", 500f),
            new ClearElementFocus(service)
        );

        // None of the first three clicks reaches the other button, as the dialogue and then the
        // focus stand in the way. The fourth hits the wanted one, and the fifth gets through
        // because the last step has cleared the focus.
        foreach (var button in (Button[])[other, other, other, wanted, other])
        {
            game.Host.StepFor(0.5f);
            game.Host.Click(button.ScreenCenter());
        }

        Assert.True(done.IsCompleted);
        Assert.Equal(["wanted", "other"], clicks);
        // Both lines and both halves of the click share one tracker, so the ordinals run on in
        // hundreds across the steps.
        Assert.Equal(
            [("dialog-PEMMA", 100), ("dialog-DORVIK", 200), ("jarHighlighted", 300), ("jarClicked", 400)],
            tracked.Select(step => (step.CheckpointName!, step.Ordinal))
        );
        game.Restart();
        game.UntilPopup(PopupId.TermsOfService);
        // Read from the restarted game, so the completion must have been saved.
        Assert.True(Progress.IsCompleted("jars"));
    }

    [Theory]
    [InlineData("Cellar/Jar", "Could not locate target: [HierarchyComponentLocator]: Cellar/Jar")]
    [InlineData("Row/Jar", "Located 2 GameObjects that matched query 'Row/Jar'")]
    public void AStepThatFailsGivesTheScreenBackAndEndsTheAction(string query, string error)
    {
        game.Host.Await(
            Run(new BlockInteractions(service, darken: true), Click(query).WhileSaying(service, "Tap")),
            timeoutSeconds: 6f
        );

        Assert.Contains(error, Assert.Single(game.Host.Errors).Message);
        AssertScreenIsFree();
    }

    [Fact]
    public void CancellingTakesEverythingDown()
    {
        Run(Click("Jar", new PickTopLeftMost()).WhileSaying(service, "Tap"));
        game.Host.StepFor(1f);
        // Without this check the test would also pass if the tutorial had never appeared.
        Assert.True(service.IsTutorialLayerActive());

        game.Get<IActionService>().CancelRunningActions(ActionType.Test);

        AssertScreenIsFree();
    }

    [Fact]
    public void ThePointersBounceOnTheirTargetUntilTheyArePutAway()
    {
        foreach (var type in (PointerType[])[PointerType.Hand, PointerType.Pointer])
        {
            service.EnablePointer(wanted.Transform.Position, 0f, type, default);
            // The two kinds are moved by different components, one by its scale and one by its
            // position, so each is found by its own.
            var picture =
                type == PointerType.Hand
                    ? Scenes.FindOfType<Bouncer>()!.Transform
                    : Scenes.FindOfType<PositionBouncer>()!.Transform;
            var rest = (picture.LocalScale, picture.LocalPosition);
            List<float> away = [];
            for (var frame = 0; frame < 120; frame++)
            {
                game.Host.Step();
                // One measure serves both kinds: a scale of 1.06 and a shift of 6 units each count
                // as 6. Above 5 is taken as out and below 0.5 as back.
                away.Add(
                    MathF.Max(
                        MathF.Abs(picture.LocalScale.X - 1f) * 100f,
                        MathF.Abs(picture.LocalPosition.Y - rest.LocalPosition.Y)
                    )
                );
            }

            // Out and back, and out again: it keeps on bouncing for as long as it points.
            var (first, back) = (away.FindIndex(each => each > 5f), away.FindLastIndex(each => each > 5f));
            Assert.True(
                first >= 0
                    && away.Skip(first).Any(each => each < 0.5f)
                    && back > away.IndexOf(away.Skip(first).First(each => each < 0.5f)),
                type.ToString()
            );

            service.DisablePointer();
            // Putting the pointer away in mid-bounce must restore its scale and position exactly.
            Assert.Equal(rest, (picture.LocalScale, picture.LocalPosition));
        }
    }

    /// <summary>The arrow keeps the step's turn and offset, but for one that would reach off the screen.</summary>
    [Theory]
    [InlineData(0f, -30f, -30f)]
    [InlineData(-600f, -30f, -30f)]
    [InlineData(-880f, -30f, 150f)]
    [InlineData(880f, 150f, -30f)]
    [InlineData(-880f, 210f, 210f)]
    public void TheArrowComesFromTheStepsSideUnlessItWouldLeaveTheScreen(float height, float turn, float shown)
    {
        wanted.At(250f, height);
        Run(
            new MakePlayerClick<Button>(
                service,
                new HierarchyComponentLocator<Button>("Shelf/Jar", new PickLeftMost(1)),
                events
            )
            {
                PointerZRotation = turn,
            }
        );
        game.Host.StepFor(1f);

        var arrow = Scenes.FindOfType<TutorialPointer>()!.Transform;
        var rotation = Rotations.Euler(0f, 0f, shown);
        // A quaternion and its negative are the same rotation, so the sign of the product is
        // ignored.
        Assert.True(Math.Abs(Quaternion.Dot(rotation, arrow.Rotation)) > 0.9999f, $"Turned {arrow.Rotation}.");
        // In layout units, which the offset is given in.
        var target = arrow.Parent!.InverseTransformPoint(wanted.Transform.Position);
        var expected = target + Vector3.Transform(new Vector3(0f, -100f, 0f), rotation);
        Assert.True(
            Vector3.Distance(expected, arrow.LocalPosition) < 0.01f,
            $"At {arrow.LocalPosition}, not {expected}."
        );
    }

    [Fact]
    public void AMessageRunsEveryActionThatItWasShownWithAndKeepsItsFirstHeight()
    {
        List<int> ran = [];
        service.ShowPopup("One", 0f, () => ran.Add(1));
        var popup = Scenes.FindOfType<TutorialTextPopup>()!;
        var resting = popup.Transform.LocalPosition.Y;
        service.ShowPopup("Two", 100f, () => ran.Add(2));
        // Each height is counted from the resting place and not from the last one: 100 lifts the
        // popup, and the 0 of the third message brings it back.
        Assert.Equal(resting + 100f, popup.Transform.LocalPosition.Y);
        service.ShowPopup("Three", 0f, () => ran.Add(3));
        Assert.Equal(resting, popup.Transform.LocalPosition.Y);

        game.Host.StepFor(1f);
        game.Host.Click(popup.SceneObject.GetInChildren<Button>()!.ScreenCenter());

        // One click runs the actions of all three messages, in the order they were shown.
        Assert.Equal([1, 2, 3], ran);
        Assert.Null(Scenes.FindOfType<TutorialTextPopup>());
    }

    [Fact]
    public void AMessageThatWaitsForItsClickHoldsTheTutorialUntilThen()
    {
        // Clearing the focus needs no click of its own, so it is the message alone that holds the
        // task open.
        var done = Run(new ClearElementFocus(service).WhileSaying(service, "Go on", 0f, 5f, waitForClick: true));
        game.Host.StepFor(2f);
        Assert.False(done.IsCompleted);

        game.Host.Click(Scenes.FindOfType<TutorialTextPopup>()!.SceneObject.GetInChildren<Button>()!.ScreenCenter());
        game.Host.StepFor(0.5f);

        Assert.True(done.IsCompleted);
        Assert.Null(Scenes.FindOfType<TutorialTextPopup>());
    }

    [Theory]
    [InlineData(DialogSpeaker.PEMMA, 0, "PEMMA", "pemma-happy")]
    [InlineData(DialogSpeaker.DORVIK, 2, "DORVIK", "dorvik-sad")]
    [InlineData(DialogSpeaker.NONE, 1, null, "dorvik-cheer")]
    public void ALineShowsItsSpeakersNameAndFace(DialogSpeaker speaker, int variation, string? name, string face)
    {
        service.ShowDialog(new(speaker, variation, "Well"), () => { });
        game.Host.StepFor(1f);

        var dialog = Scenes.FindOfType<TutorialDialog>()!.SceneObject;
        // SingleOrDefault gives null when no name is visible and throws when two are, so both
        // cases are covered.
        Assert.Equal(
            name,
            dialog
                .GetAllInChildren<Label>()
                .SingleOrDefault(label => label.Text is "PEMMA" or "DORVIK" && label.SceneObject.ActiveInHierarchy)
                ?.Text
        );
        // The faces are the images with a hyphen in their names. Comparing the whole list also
        // rules out a second face left visible.
        Assert.Equal(
            [face],
            dialog
                .GetAllInChildren<Image>()
                .Where(image => image.SceneObject.ActiveInHierarchy && image.SceneObject.Name.Contains('-'))
                .Select(image => image.SceneObject.Name)
        );
    }

    [Fact]
    public void TheHintBoxAndTheFocusWithoutAButtonDoAsTheyAreTold()
    {
        // Looks the box up anew at each call and includes inactive objects, since a hidden box
        // would otherwise not be found.
        var box = () => Scenes.FindOfType<PellumTutorialPopup>(includeInactive: true)!.SceneObject;
        service.GenericPop("Match them");
        service.SetupInjections();
        // The box was open, so setting up again has to hide it.
        Assert.False(box().ActiveSelf);

        var hints = (PellumTutorialService)service;
        service.GenericPop("Match them");
        // The reset empties the box but leaves it open, and only the call that follows closes it.
        hints.TutorialTempReset();
        Assert.True(box().ActiveSelf);
        Assert.DoesNotContain(box().GetAllInChildren<Label>(), label => label.SceneObject.ActiveInHierarchy);
        hints.FirstLevelInstructionsDone();
        Assert.False(box().ActiveSelf);
        service.GenericPop("Match them");
        // The whole list is compared, so the text must appear once, with nothing left from before
        // the reset.
        Assert.Equal(
            ["Match them"],
            box().GetAllInChildren<Label>().Where(label => label.SceneObject.ActiveInHierarchy).Select(l => l.Text)
        );
        Assert.DoesNotContain(
            box().GetAllInChildren<Image>(),
            image => image.SceneObject.Name == "Tint" && image.SceneObject.ActiveSelf
        );

        // No such button: the focus shuts everything out, without the backdrop.
        hints.SetInteractableButtons([], ButtonId.TaskList);
        game.Host.StepFor(1f);
        Assert.True(service.IsTutorialLayerActive());
        Assert.Null(Scenes.Find("TutorialShadow"));
        game.Host.Click(wanted.ScreenCenter());
        Assert.Empty(clicks);
    }

    private void AssertScreenIsFree()
    {
        // A click that lands on the wanted button exactly once proves that no layer is left over
        // it. The list must be empty before, so no test may click it earlier.
        game.Host.Click(wanted.ScreenCenter());
        Assert.Equal(["wanted"], clicks);
        Assert.False(Progress.IsCompleted("jars"));
        Assert.Null(Scenes.FindOfType<TutorialPointer>());
        Assert.Null(Scenes.FindOfType<TutorialTextPopup>());
    }

    /// <summary>
    /// Without a rule the query must match exactly one button, or the step fails.
    /// </summary>
    private MakePlayerClick<Button> Click(string query, INarrowDownBehavior? rule = null) =>
        new(service, new HierarchyComponentLocator<Button>(query, rule), events);

    private Task Run(params ITutorialStep[] steps)
    {
        // The provider has to be registered before the trigger, which is what asks for tutorials
        // to run. The task is returned unfinished, and the caller must step the host to get it
        // done.
        var (actions, done) = (game.Get<IActionService>(), new TaskCompletionSource());
        actions.RegisterActionProvider(
            ActionType.Test,
            0,
            new RunTutorialActionProvider([new Jars(steps)], service, ActionType.Test, Progress, events, default)
        );
        actions.TriggerActions(ActionType.Test, done.SetResult);
        return done.Task;
    }

    /// <summary>
    /// The smallest tutorial that can carry given steps. It hands out the same step objects each
    /// time, so they should serve a single run.
    /// </summary>
    private sealed class Jars(ITutorialStep[] steps) : ITutorialInfo
    {
        public string Id => "jars";
        public bool MarkCompleted { get; set; } = true;
        public bool BreakExecution { get; set; }
        public ActionType ActionType => ActionType.Test;
        public bool HideAllPopupsAndScreensBeforeStarting => false;
        public TutorialPriority Priority => default;

        /// <summary>
        /// Once "jars" has been marked as completed, a further run in the same data folder would be
        /// turned down.
        /// </summary>
        public bool ShouldRunTutorial(ITutorialProgressionService progression) => !progression.IsCompleted(Id);

        public void SetupRequiredState() { }

        public List<ITutorialStep> CreateSteps() => [.. steps];
    }
}
