using Pellum.Board;
using Pellum.Engine;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A hole in the board. It shows nothing, and gives its cell a tile when it is destroyed.</summary>
public sealed class SwitcherVoidView() : BoardView(SwitcherTags.Void)
{
    public static Template Template { get; } = new("Void", root => root.Add<SwitcherVoidView>());

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (action.VisualIndex != Visuals.Blocker.VoidDestroy)
            return;

        Services.Level.SpawnBackground(Cell.x, Cell.y);
        Services.Level.UpdateBorder(Cell.x, Cell.y);
        Release();
    }
}
