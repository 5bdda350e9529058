/*
 * Drives popups, screens and HUD parts through a headless host and judges them by what they log
 * and what is left in the scene. The constructor registers a Spy template for each of three popup
 * ids; the spies write to the log the tests read, while breadcrumbs gathers what Debug reports.
 * Show waits until a popup is up and returns its open task, which ends when that popup is closed.
 * Many tests leave a task running and step a few frames, so that the next call lands in
 * mid-animation.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Game.Tests;

public sealed class PanelStackTests : IDisposable, ILogBreadcrumb
{
    private const PopupId A = PopupId.EventPop;
    private const PopupId B = PopupId.ReminderPop;
    private const PopupId C = PopupId.CoinsPopup;

    private readonly HeadlessHost host = new();
    private readonly UiHarness ui;
    private readonly List<string> log = [];
    private readonly List<string> breadcrumbs = [];
    private readonly Dictionary<PopupId, Spy> spies = [];

    public PanelStackTests()
    {
        ui = new UiHarness(host);
        Debug.SetBreadcrumbLog(this);
        foreach (var id in new[] { A, B, C })
            Popups.Collection[id] = PanelTemplates.Register(id, root => BuildSpy(root, id));
    }

    private PopupManager2 Popups => ui.Popups;

    void ILogBreadcrumb.LogBreadcrumb(string message) => breadcrumbs.Add(message);

    public void Dispose()
    {
        // Debug is static and was handed this instance, so it is reset along with the host.
        Debug.Reset();
        host.Dispose();
    }

    [Fact]
    public void OneInstanceServesEveryShowAndItsTaskEndsWithTheHide()
    {
        ui.Events.Subscribe<Popup2ShownEvent>(_ => log.Add("shown event"));
        var first = host.Await(Popups.ShowPopupAsync(A, args: [1]));
        var again = host.Await(Popups.ShowPopupAsync(A, args: [2]));
        Assert.Equal(first, again);
        Assert.False(first.OpenTask!.IsCompleted);

        host.ClickWhenReady(ScriptedTouch.FindButton("CloseButton")!);
        Assert.True(host.Await(first.OpenTask));
        // The second show runs OnShowDone again but not Setup, so there is no "setup 2". Both
        // events are expected after the two shows, not between them.
        Assert.Equal([$"{A} setup 1", $"{A} shown", $"{A} shown", "shown event", "shown event", $"{A} hiding"], log);
        Assert.Equal([$"Popup started to close:{A}", $"Popup closed:{A}"], breadcrumbs[^2..]);
        Assert.Same(first.Panel, ui.Show<Spy>(A, 3));
    }

    [Fact]
    public void AChildPausesItsParentAndARootClosesBothFromTheTop()
    {
        var a = Show(A);
        Show(B, asChild: true);
        // A is paused under B, so this hide must do nothing, not even later: once B is gone, A is
        // back and its task is still pending.
        host.Await(Popups.HidePopupAsync(A));
        Assert.Equal([B], Visible());
        Assert.False(Popups.IsShowing(A));

        host.Await(Popups.HidePopupAsync(B));
        Assert.Equal([A], Visible());
        Assert.False(a.IsCompleted);

        var b = Show(B, asChild: true);
        // Drops the line from B's earlier hide, which would spoil the order checked below.
        log.Clear();
        Show(C);
        Assert.Equal([$"{B} hiding", $"{A} hiding"], log.Where(line => line.EndsWith("hiding")));
        Assert.True(a.IsCompleted && b.IsCompleted);
        Assert.Equal([C], Visible());
    }

    [Fact]
    public void TheSceneStaysDimmedFromTheFirstPopupToTheLast()
    {
        Show(A);
        // Kept as functions so that each change starts only when the one before it has finished.
        Func<Task>[] changes =
        [
            () => Popups.ShowPopupAsync(B, showAsChild: true),
            () => Popups.HidePopupAsync(B),
            () => Popups.ShowPopupAsync(B, showAsChild: true),
            () => Popups.ShowPopupAsync(C),
        ];
        foreach (var change in changes)
        {
            // Checked after every frame, on the sum of all dims: two at 0.5 pass as a crossover,
            // while two at 1 or a gap between them fail.
            for (var task = change(); !task.IsCompleted; Assert.Equal(1f, Darkness()))
                host.Step();
        }

        Popups.HidePopupAsync(C).Forget();
        host.StepFor(0.12f);
        // Partway after 0.12 seconds, so the last dim fades out instead of vanishing.
        Assert.InRange(Darkness(), 0.1f, 0.9f);

        static float Darkness() => Scenes.FindAllOfType<PopupDim>().Sum(dim => dim.Alpha);
    }

    [Fact]
    public void ADoubleHideClosesOnceAndLeavesTheParent()
    {
        Show(A);
        Show(B, asChild: true);
        var first = Popups.HidePopupAsync(B);
        // Lets the first hide get under way, so that the second call meets a popup already
        // closing.
        host.StepFrames(2);
        Assert.False(spies[B].SceneObject.GetAllInChildren<Button>()[^1].IsUsable);
        host.Await(Task.WhenAll(first, Popups.HidePopupAsync(B)));

        Assert.Single(log, $"{B} hiding");
        Assert.True(Popups.IsShowing(A));
    }

    /// <summary>
    /// B is closing over A when the next popup is asked for. Shown as a child, it leaves A to
    /// return after it; shown as a root, it leaves nothing behind.
    /// </summary>
    [Theory]
    [InlineData(C, false, false)]
    [InlineData(C, true, true)]
    [InlineData(B, true, true)]
    [InlineData(A, false, false)]
    public void AShowDuringACloseEndsOnTop(PopupId next, bool asChild, bool parentRemains)
    {
        Show(A);
        var closed = Show(B, asChild: true);
        Popups.HidePopupAsync(B).Forget();
        host.StepFrames(2);

        var opened = Show(next, asChild);
        host.StepFor(1f);
        Assert.Equal([next], Visible());
        // When B itself is reopened, its old task must have ended and the new one must be a
        // separate, pending task.
        Assert.True(Popups.IsShowing(next) && closed.IsCompleted && !opened.IsCompleted);

        host.Await(Popups.HidePopupAsync(next));
        Assert.Equal(parentRemains ? [A] : [], Visible());
    }

    /// <summary>Also close-alls amid the shows, after which no popup may be left half there nor a show unfinished.</summary>
    [Fact]
    public void FranticShowsAndHidesLeaveTheStackSound()
    {
        // The fixed seed makes a failing round repeatable, and the assertions print its script.
        var random = new Random(7);
        PopupId[] ids = [A, B, C];
        int[] pauses = [0, 1, 3, 9, 20];
        for (var round = 0; round < 3000; round++)
        {
            // Twelve steps, each an id, a verb from 0 to 5, animation on in three cases of four,
            // and a pause in frames.
            var script = Enumerable
                .Range(0, 12)
                .Select(_ => (ids[random.Next(3)], random.Next(6), random.Next(4) > 0, pauses[random.Next(5)]))
                .ToArray();
            List<Task> tasks = [];
            foreach (var (id, verb, animate, frames) in script)
            {
                // Verbs 0 and 1 hide, 2 shows as a child, 3 as a root, 4 closes all and 5 forces
                // it. The tasks are collected, not awaited, so steps overlap; a pause of 0 puts
                // two calls in the same frame.
                tasks.Add(
                    verb switch
                    {
                        < 2 => Popups.HidePopupAsync(id, animate),
                        < 4 => Popups.ShowPopupAsync(id, verb == 2, animate),
                        4 => Popups.CloseAll(),
                        _ => ForceCloseAll(),
                    }
                );
                host.StepFrames(frames);
            }

            // After two seconds to settle, the stack is taken down from the top. On each pass the
            // top popup must be the only one visible, and a second is allowed for its parent to
            // come back. This also leaves the stack empty for the next round, which uses the same
            // manager.
            for (host.StepFor(2f); Popups.GetActivePanel() is { } top; host.StepFor(1f))
            {
                Assert.True(
                    Visible().SequenceEqual([top.PopupId]) && Popups.IsShowing(top.PopupId),
                    string.Join(' ', script)
                );
                host.Await(Popups.HidePopupAsync(top.PopupId));
            }
            Assert.True(
                Visible().Count == 0 && tasks.All(task => task.IsCompletedSuccessfully),
                string.Join(' ', script)
            );
            // Nothing may be left in the middle of the screen to catch touches.
            Assert.Null(UiInput.HitTest(Screen.Size / 2f));
        }
    }

    [Fact]
    public void AFailedShowFailsThoseWaitingAndCanBeTriedAgain()
    {
        // Both shows start before either is awaited, so the second joins a show whose Setup throws
        // and must fail with it.
        Task[] shows = [Popups.ShowPopupAsync(A, args: ["fail"]), Popups.ShowPopupAsync(A)];
        foreach (var show in shows)
            Assert.Throws<InvalidDataException>(() => host.Await(show));
        Assert.Null(UiInput.HitTest(Screen.Size / 2f));

        Show(A);
        Assert.True(Popups.IsShowing(A));

        Popups.RemoveEventPopup(B);
        Assert.Throws<KeyNotFoundException>(() => host.Await((Task)Popups.ShowPopupAsync(B)));
        // Registering the id again under its template's key is enough to make it showable.
        Popups.AddPopup(B, PanelTemplates.KeyOf(B));
        Show(B);
    }

    [Fact]
    public void ShowsAndHidesEndWhenThePopupIsSwitchedOffUnderThem()
    {
        var show = Popups.ShowPopupAsync(A);
        host.StepFrames(8);
        Popups.ForceCloseAll();
        // The short timeout means the show has to end because of the forced close, not hang on an
        // animation that no longer runs.
        host.Await(show, timeoutSeconds: 0.1f);

        Show(A);
        var hide = Popups.HidePopupAsync(A);
        host.StepFrames(2);
        Popups.ForceClosePopup(A);
        host.Await(hide, timeoutSeconds: 0.1f);
        Assert.False(Popups.IsAnyPanelActive());
    }

    [Fact]
    public void HidingWithoutResumingAndClosingAllLeaveTheParentsTaskPending()
    {
        var a = Show(A);
        var b = Show(B, asChild: true);
        host.Await(Popups.HidePopupIgnoreChildAsync(B));
        // B's task is done and B is out of sight, yet it still counts as showing, and A has not
        // been resumed.
        Assert.True(b.IsCompleted && Popups.IsShowing(B));
        Assert.Empty(Visible());

        host.Await(Popups.CloseAll());
        // Unlike showing a new root, CloseAll empties the stack without completing the parent's
        // task.
        Assert.False(Popups.IsAnyPanelActive() || a.IsCompleted);
    }

    [Fact]
    public void ScreensReplaceEachOtherWhileHudPartsStandSideBySide()
    {
        var (screens, hud) = (ui.Ui.Screens, ui.Ui.Hud);
        foreach (var id in new[] { ScreenId.ShopScreen, ScreenId.TeamsScreen })
            screens.Collection[id] = PanelTemplates.Register(id, root => root.Add(new PanelScreen(id)));
        foreach (var id in new[] { HudId.TopHud, HudId.BottomHud })
            hud.Collection[id] = PanelTemplates.Register(id, root => root.Add<HudPanel>());

        var shop = host.Await(screens.ShowScreenAsync(ScreenId.ShopScreen));
        // Subscribed once the shop is up, so only the second screen is logged. Reading the task
        // inside the handler proves the shop had closed before the next screen started.
        ui.Events.Subscribe<ScreenShowStartedEvent>(_ =>
            log.Add($"started, shop closed: {shop.OpenTask!.IsCompleted}")
        );
        ui.Events.Subscribe<ScreenClosedEvent>(closed => log.Add($"closed {closed.Id}"));
        host.Await(screens.ShowScreenAsync(ScreenId.TeamsScreen));
        // The shop has already been replaced, so this must neither log a second close nor disturb
        // the teams screen.
        host.Await(screens.HideScreenAsync(ScreenId.ShopScreen));
        Assert.Equal(["started, shop closed: True", "closed ShopScreen"], log);
        Assert.True(screens.IsShowing(ScreenId.TeamsScreen) && !shop.Panel!.SceneObject.ActiveSelf);

        host.Await(Task.WhenAll(hud.ShowHudElementAsync(HudId.TopHud), hud.ShowHudElementAsync(HudId.BottomHud)));
        host.Await(hud.HideHudElementAsync(HudId.TopHud));
        Assert.Equal((false, true), (hud.IsShowing(HudId.TopHud), hud.IsShowing(HudId.BottomHud)));
    }

    [Fact]
    public void AQueuedPopupLastsUntilThePlayerDismissesIt()
    {
        var action = Popups.StartRoutine(new ShowPopupAction(Popups, PopupId.RewardPop).RunAction());
        // With nobody clicking, the action must still be running after a second; the click then
        // has to end it within 0.1 seconds.
        host.StepFor(1f);
        Assert.False(action.IsDone);

        host.ClickWhenReady(ScriptedTouch.FindButton("COLLECT")!);
        host.StepUntil(() => action.IsDone, timeoutSeconds: 0.1f);
    }

    [Fact]
    public void TheBlockerSwallowsClicksAndForgetsItsCallbacksAtTheNextBlock()
    {
        Show(A);
        var (service, close, taps) = (ui.Ui.Service, ScriptedTouch.FindButton("CloseButton")!, 0);
        service.BlockInteractions();
        service.AddCallback(() => taps++);
        host.Click(close);
        // Blocking again drops the callback, so two clicks give one tap.
        service.BlockInteractions();
        host.Click(close);
        Assert.Equal(1, taps);
        Assert.False(close.CanBeClicked());

        // One call lifts both blocks: they are not counted.
        service.AllowInteractions();
        Assert.True(close.CanBeClicked());
    }

    /// <summary>
    /// Gives the synchronous call a finished task, so it fits the switch beside the others.
    /// </summary>
    private Task ForceCloseAll()
    {
        Popups.ForceCloseAll();
        return Task.CompletedTask;
    }

    private Task<bool> Show(PopupId id, bool asChild = false) =>
        host.Await(Popups.ShowPopupAsync(id, asChild)).OpenTask!;

    /// <summary>The active popups; one that is stuck on its way counts as none.</summary>
    private List<PopupId> Visible() =>
        [
            .. Scenes
                .FindAllOfType<Spy>()
                .Select(spy =>
                    spy.UiSwipe is { Presence: 1f, SwipeTransform.SceneObject.ActiveSelf: true }
                        ? spy.PopupId
                        : PopupId.None
                ),
        ];

    private void BuildSpy(SceneObject root, PopupId id)
    {
        // Runs when the template is built, so spies holds the latest instance for each id.
        spies[id] = root.Add(new Spy(id, log));
        root.BuildPopup("SPY", 800f, onClose: () => Popups.HidePopupAsync(id).Forget());
    }

    private sealed class Spy(PopupId id, List<string> log) : Popup2(id)
    {
        /// <summary>
        /// A lone "fail" argument throws before anything is logged. Null args log an empty value,
        /// but an empty array would throw at its first element.
        /// </summary>
        public override void Setup(object?[]? args) =>
            log.Add(args is ["fail"] ? throw new InvalidDataException() : $"{PopupId} setup {args?[0]}");

        protected override void OnShowDone() => log.Add($"{PopupId} shown");

        /// <summary>
        /// Tests compare these lines word for word or by their ending, so the wording matters.
        /// </summary>
        protected override void OnHideStart() => log.Add($"{PopupId} hiding");
    }
}
