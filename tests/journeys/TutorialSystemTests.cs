using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Journeys.Tests;

/// <summary>Runs small tutorials through the game's real tutorial layer, over two buttons of their own.</summary>
public sealed class TutorialSystemTests : IDisposable
{
    private readonly RunningGame game = new(Player.New);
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
        wanted = row.AddPill("A", Hue.Green, () => clicks.Add("wanted"), 300f).Named("Jar(Clone)").At(250f, -700f);
        other = row.AddPill("B", Hue.Green, () => clicks.Add("other"), 300f).Named("Jar(Clone)").At(-250f, -700f);
    }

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

        foreach (var button in (Button[])[other, other, other, wanted, other])
        {
            game.Host.StepFor(0.5f);
            game.Host.Click(button.ScreenCenter());
        }

        Assert.True(done.IsCompleted);
        Assert.Equal(["wanted", "other"], clicks);
        Assert.Equal(
            [("dialog-PEMMA", 100), ("dialog-DORVIK", 200), ("jarHighlighted", 300), ("jarClicked", 400)],
            tracked.Select(step => (step.CheckpointName!, step.Ordinal))
        );
        game.Restart();
        game.UntilPopup(PopupId.TermsOfService);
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
            var picture =
                type == PointerType.Hand
                    ? Scenes.FindOfType<Bouncer>()!.Transform
                    : Scenes.FindOfType<PositionBouncer>()!.Transform;
            var rest = (picture.LocalScale, picture.LocalPosition);
            List<float> away = [];
            for (var frame = 0; frame < 120; frame++)
            {
                game.Host.Step();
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
            Assert.Equal(rest, (picture.LocalScale, picture.LocalPosition));
        }
    }

    private void AssertScreenIsFree()
    {
        game.Host.Click(wanted.ScreenCenter());
        Assert.Equal(["wanted"], clicks);
        Assert.False(Progress.IsCompleted("jars"));
        Assert.Null(Scenes.FindOfType<TutorialPointer>());
        Assert.Null(Scenes.FindOfType<TutorialTextPopup>());
    }

    private MakePlayerClick<Button> Click(string query, INarrowDownBehavior? rule = null) =>
        new(service, new HierarchyComponentLocator<Button>(query, rule), events);

    private Task Run(params ITutorialStep[] steps)
    {
        var (actions, done) = (game.Get<IActionService>(), new TaskCompletionSource());
        actions.RegisterActionProvider(
            ActionType.Test,
            0,
            new RunTutorialActionProvider([new Jars(steps)], service, ActionType.Test, Progress, events, default)
        );
        actions.TriggerActions(ActionType.Test, done.SetResult);
        return done.Task;
    }

    private sealed class Jars(ITutorialStep[] steps) : ITutorialInfo
    {
        public string Id => "jars";
        public bool MarkCompleted { get; set; } = true;
        public bool BreakExecution { get; set; }
        public ActionType ActionType => ActionType.Test;
        public bool HideAllPopupsAndScreensBeforeStarting => false;
        public TutorialPriority Priority => default;

        public bool ShouldRunTutorial(ITutorialProgressionService progression) => !progression.IsCompleted(Id);

        public void SetupRequiredState() { }

        public List<ITutorialStep> CreateSteps() => [.. steps];
    }
}
