using System.Collections;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Runs routines whose failure someone wants to hear of.</summary>
public static class RoutineExtensions
{
    /// <summary>Runs a routine and then calls back with its error, or with null a frame after it has ended.</summary>
    public static Routine StartSafeRoutine(
        this Component host,
        IEnumerator routine,
        Action<Exception?>? onCompleted = null
    )
    {
        ArgumentNullException.ThrowIfNull(routine);
        return host.StartRoutine(InternalStart(routine, onCompleted));
    }

    /// <summary>Steps the nested routines itself, so as to see what they throw. Each one's end costs a frame.</summary>
    public static IEnumerator InternalStart(IEnumerator routine, Action<Exception?>? onCompleted)
    {
        var waiting = new Stack<IEnumerator>([routine]);
        while (waiting.TryPeek(out var current))
        {
            bool yielded;
            try
            {
                yielded = current.MoveNext();
            }
            catch (Exception error) when (onCompleted is not null)
            {
                onCompleted(error);
                yield break;
            }

            if (!yielded)
            {
                waiting.Pop();
                yield return null;
            }
            else if (current.Current is IEnumerator nested)
            {
                waiting.Push(nested);
            }
            else if (current.Current is Task task && onCompleted is not null)
            {
                // The engine would log a task's fault and end the run without a word to the callback.
                waiting.Push(Await(task));
            }
            else
            {
                yield return current.Current;
            }
        }
        onCompleted?.Invoke(null);
    }

    private static IEnumerator Await(Task task)
    {
        yield return Wait.Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }
}
