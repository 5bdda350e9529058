namespace Pellum.Board;

/// <summary>The system of actors that only carry visuals or collect records: released ingredients, the tracking actor.</summary>
public static class SwitcherResourceHolderSystem
{
    public static SystemDefinition System { get; } = new(BoardKind.Ignore);

    public static ActorId CreateRuntimeActor(EventScheduler scheduler) =>
        scheduler.AddActor((int)SwitcherTags.SwitcherResourceHolder);
}
