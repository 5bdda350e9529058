namespace Pellum.Board;

/// <summary>Gives the HUD an actor, so that the board has something to record the HUD's visuals on.</summary>
public static class GameUISystem
{
    public static SystemDefinition System { get; } = new(BoardKind.Ignore) { OnStart = OnStart };

    private static void OnStart(EventScheduler scheduler, int tag)
    {
        var actor = scheduler.AddActor((int)SwitcherTags.Ui);
        var views = EntityManager.GetEntitiesForSystem((int)SwitcherTags.Ui).GetEnumerator();
        if (views.MoveNext())
            views.Current.EntityID = actor.IntValue;
    }
}
