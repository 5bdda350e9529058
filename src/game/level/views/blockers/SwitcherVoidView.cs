using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A hole in the board. It shows nothing, and gives its cell a tile when it is destroyed.</summary>
public sealed class SwitcherVoidView() : BoardView(SwitcherTags.Void)
{
    private const int PoolSize = 2;

    /// <summary>The tile and the frame change at once, so a burst of dust hides the change and makes it an event.</summary>
    private static readonly Template OpenVfx = Effect.Of(
        "VoidOpenVFX",
        Flash(1.7, life: 0.2),
        Ring(2.3, Palette.Cream),
        Smoke(6, 0.7, size: 0.5) with
        {
            Color = Color.White,
        },
        Sparkles(7, 0.9)
    );

    public static Template Template { get; } = new("Void", root => root.Add<SwitcherVoidView>());

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (action.VisualIndex != Visuals.Blocker.VoidDestroy)
            return;

        Show(OpenVfx);
        Services.Level.SpawnBackground(Cell.x, Cell.y);
        Services.Level.UpdateBorder(Cell.x, Cell.y);
        Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(OpenVfx, PoolSize);
    }
}
