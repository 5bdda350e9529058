using System.Collections;

namespace Pellum.Shared;

/// <summary>Something that waits its turn in a queue and then plays, such as a popup or a reward.</summary>
public interface IAction
{
    /// <summary>A routine that ends when the action is done.</summary>
    IEnumerator RunAction();

    /// <summary>Undoes what a cancelled action left behind.</summary>
    void CleanUp();
}
