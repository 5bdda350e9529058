namespace Pellum.Engine;

/// <summary>The objects and components that wait to be destroyed at the end of a frame.</summary>
internal sealed class Graveyard
{
    private readonly List<(object Doomed, double Due)> waiting = [];

    public void Schedule(object doomed, float delay) => waiting.Add((doomed, Time.Elapsed + delay));

    public void DestroyDue()
    {
        // Destroy callbacks may append to the list; those that are due go in this same pass.
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due > Time.Elapsed)
                waiting[kept++] = waiting[i];
            else if (waiting[i].Doomed is SceneObject sceneObject)
                sceneObject.DestroyImmediate();
            else
                ((Component)waiting[i].Doomed).DestroyComponentImmediate();
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
