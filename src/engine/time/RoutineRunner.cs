/*
 * Keeps started routines in a list, runs each at once up to its first wait, and then polls them in
 * every Step until they are done.
 */
using System.Collections;

namespace Pellum.Engine;

/// <summary>Steps the running routines in the order in which they started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!host.CanRunRoutines)
        {
            Log.Warning($"A routine cannot start on '{host.SceneObject}', which is inactive.");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Run();
        return routine;
    }

    public void Step(bool endOfFrame)
    {
        // Routines started during the pass have already run to their first wait, so the count
        // leaves them out.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll(endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
