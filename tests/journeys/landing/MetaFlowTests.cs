/*
 * Drives the state machine behind the landing screen through a booted game and checks that
 * leaving, switching trucks and overlapping swaps leave nothing behind. The tests boot a
 * RunningGame, wait for the landing screen, then act on services taken from it. Revisit and
 * MachineOf are the shared way in: one fetches the machine, the other sends it out and back so
 * that a test can stop it at a chosen phase. Phases pass while the host is stepped, so a test
 * waits with Until before it looks at a state.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.UI;
using static Pellum.MetaGame.MetaSubStates;
using PhaseChange = Pellum.App.StateChangedEvent<Pellum.MetaGame.MetaSubStateEvents, Pellum.MetaGame.MetaSubStates>;

namespace Pellum.Journeys;

public sealed class MetaFlowTests
{
    /// <summary>
    /// Sent with LeaveMeta, and also the source of the truck and entry source for the trip to the
    /// garage.
    /// </summary>
    private static readonly MetaSubStateContext Leaving = new(
        PellumItemType.PellumHamburgerTruck,
        LandingScreenEntrySource.Other
    );

    /// <summary>
    /// A visit runs through Init, LoadingState, RewardState, TutorialState and IdleState, so
    /// Revisit reaches those. TransitionState lies on no visit and needs a transition of its own.
    /// </summary>
    [Theory]
    [InlineData(Init)]
    [InlineData(LoadingState)]
    [InlineData(RewardState)]
    [InlineData(TutorialState)]
    [InlineData(IdleState)]
    [InlineData(TransitionState)]
    public void LeavingFromAnyPhaseEndsAtRestAndTheNextVisitIsWhole(MetaSubStates phase)
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var machine = MachineOf(game);
        if (phase == TransitionState)
            machine.Transition(MetaSubStateEvents.Transition, ToTheGarage(), synchronousExecution: true);
        else
            Revisit(machine);
        game.Until(() => machine.GetCurrentState() == phase, phase.ToString());

        // Leaves in the middle of the phase. The steps that follow give work begun by that phase
        // time to finish, so a late change of state or a screen opened late would fail the
        // asserts.
        machine.Transition(MetaSubStateEvents.LeaveMeta, Leaving, synchronousExecution: true);
        game.Host.StepFor(3);
        Assert.Equal(Init, machine.GetCurrentState());
        Assert.Null(game.Get<ScreenManager>().GetActiveScreen());

        // Recording starts only now, so the list holds the next visit alone and a phase that is
        // skipped, repeated or out of order shows up.
        var changes = game.Record<PhaseChange>();
        machine.Transition(MetaSubStateEvents.ToLandingScreen);
        game.UntilLanding();
        Assert.Equal([LoadingState, RewardState, TutorialState, IdleState], changes.Select(change => change.ToState));
    }

    [Fact]
    public void SwitchingTrucksAndReloadingEachLeaveOneNewStreet()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var (views, anchor) = (
            game.Get<MetaViewController>(),
            game.Get<TruckEnvironmentAnchor>(InjectionContainers.Meta)
        );

        // The order matters: the first way chooses the pizza street, and the reload after it names
        // no street, so the last assert shows that a reload keeps the choice.
        Action[] ways = [() => views.LoadLandingScreen(EnvironmentContext.PizzaEnv), views.ReloadLandingScreen];
        foreach (var way in ways)
        {
            var before = anchor.CurrentEnvironment;
            way();
            // Without this wait the old screen, still up, could satisfy UntilLanding before the
            // change had begun.
            game.Until(() => !game.IsOnLanding, "the screen to go");
            game.UntilLanding();
            Assert.False(before.IsAlive());
            Assert.True(anchor.CurrentEnvironment is { ActiveInHierarchy: true });
        }
        Assert.Equal(EnvironmentContext.PizzaEnv, game.Get<IEnvironmentContextProvider>().GetContext());
    }

    [Fact]
    public void SwapsThatOverlapLeaveOnlyTheLastEnvironment()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var (views, corners) = (game.Get<MetaViewController>(), game.Get<StreetCornerCollection>());
        var street = game.Get<TruckEnvironmentAnchor>(InjectionContainers.Meta).CurrentEnvironment!.Transform.Parent!;
        var before = street.Children.Count;

        var all = Enum.GetValues<StreetCorner>().Select(corners.GetStreetCorner).ToList();
        // The swaps are started together, none waiting for the one before. The number of children
        // must end as it began, with the last corner's background as the last child.
        game.Host.Await(Task.WhenAll(all.Select(corner => views.SwapStreetEnvironment(corner.Background))));
        game.Host.Step();

        Assert.Equal(before, street.Children.Count);
        Assert.StartsWith(all[^1].Name, street.Children[^1].SceneObject.Name, StringComparison.Ordinal);
        Assert.All(all, corner => Assert.NotNull(Engine.Rendering.Sprite.Find(corner.Thumbnail)));
    }

    /// <summary>
    /// In the Control group the truck is hidden with no episode item and shown with one. In
    /// GamePlayControl it shows even with none.
    /// </summary>
    [Theory]
    [InlineData(RevampGroup.Control, 0, false)]
    [InlineData(RevampGroup.Control, 1, true)]
    [InlineData(RevampGroup.GamePlayControl, 0, true)]
    public void TheTruckStaysAwayUntilTheStoryBringsIt(RevampGroup group, int episode, bool shown)
    {
        using var game = new RunningGame(
            new Player
            {
                Group = group,
                Level = 2,
                Prepare = game => game.Give(PellumItemType.PellumEpisode, episode),
            }
        );
        game.UntilLanding();
        var truck = game.Get<TruckController>().GetTruck()!;
        Assert.Equal(shown, truck.ActiveInHierarchy);

        // The event shows the truck whatever the story says. The group event after it applies the
        // rule afresh, so in the first case the truck is hidden again.
        game.Get<IEventService>().Trigger(new ShowTruckEvent());
        Assert.True(truck.ActiveInHierarchy);
        game.Get<IEventService>().Trigger(new RevampGroupAssignedEvent());
        Assert.Equal(shown, truck.ActiveInHierarchy);
    }

    /// <summary>
    /// Leaving is synchronous, so the machine has left before it is asked back. The return is not,
    /// so the caller can step the game and catch the phase it wants.
    /// </summary>
    internal static void Revisit(IStateMachine<MetaSubStateEvents, MetaSubStates> machine)
    {
        machine.Transition(MetaSubStateEvents.LeaveMeta, Leaving, synchronousExecution: true);
        machine.Transition(MetaSubStateEvents.ToLandingScreen);
    }

    internal static IStateMachine<MetaSubStateEvents, MetaSubStates> MachineOf(RunningGame game) =>
        game.Get<IStateMachine<MetaSubStateEvents, MetaSubStates>>(InjectionContainers.Meta);

    /// <summary>
    /// The callback's task takes a delay to complete, which keeps the machine in TransitionState
    /// long enough for a test to see it.
    /// </summary>
    private static MetaSubStateTransitionStateContext ToTheGarage() =>
        new(Leaving.CurrentTruck, false, Garage.Key, _ => Tasks.Delay(1), null, Leaving.Source);
}
