namespace Pellum.Board;

/// <summary>Makes falls speed up while the board refills, and start slow again after each match.</summary>
public static class SwitcherGravitySystem
{
    private const int FastestStep = 5;

    public static SystemDefinition System { get; } = new(BoardKind.Ignore);

    /// <summary>The ticks that a fall of one cell takes at the moment.</summary>
    public static int QueryCurrentGravity(EventScheduler scheduler, ActorId controller) =>
        SwitcherSharedData.Current.GravitySteps[Step(scheduler, controller)];

    public static void AddGravity(EventScheduler scheduler, ActorId controller, int tick)
    {
        if (Step(scheduler, controller) < FastestStep)
            scheduler.Schedule(controller, SwitcherCmd.Gravity, tick, payload: 1);
    }

    public static void ResetGravity(EventScheduler scheduler, ActorId controller, int tick) =>
        scheduler.Schedule(controller, SwitcherCmd.Gravity, tick, payload: -Step(scheduler, controller));

    public static ActorId CreateRuntimeActor(EventScheduler scheduler) =>
        scheduler.AddActor((int)SwitcherTags.SwitcherGravity);

    private static int Step(EventScheduler scheduler, ActorId controller) =>
        scheduler.QueryActorTransactionSum(controller, SwitcherCmd.Gravity);
}
