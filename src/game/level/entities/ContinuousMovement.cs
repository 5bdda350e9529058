using System.Runtime.InteropServices;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>Joins a view's steps from cell to cell into longer movements that can be eased as one.</summary>
public static class ContinuousMovement
{
    /// <summary>A rest of this many ticks ends a movement.</summary>
    private const int Pause = 10;

    /// <summary>
    /// Adds one action per straight run of steps to a sorted list. Each carries the span of all of them as its payload:
    /// the first tick in the low half, the last in the high.
    /// </summary>
    public static void AddTo(List<BrinmoVisualAction> actions)
    {
        var recorded = actions.Count;
        AppendRuns(actions);
        var runs = CollectionsMarshal.AsSpan(actions)[recorded..];
        if (runs.IsEmpty)
            return;

        var wholeSpan = (ushort)runs[0].StartTick | runs[^1].EndTick << 16;
        foreach (ref var run in runs)
            run = run with
            {
                VisualIndex = Visuals.SwitcherPiece.ContinousMovement,
                Sequence = true,
                Payload = wholeSpan,
            };
        BrinmoVisualAction.Sort(actions);
    }

    private static void AppendRuns(List<BrinmoVisualAction> actions)
    {
        var recorded = actions.Count;
        BrinmoVisualAction? open = null;
        for (var i = 0; i < recorded; i++)
        {
            var action = actions[i];
            var isStep = action.VisualIndex == Visuals.CommonSwitcherPiece.Move;
            if (open is { } run)
            {
                var rested = action.StartTick >= run.EndTick + Pause;
                var died = !rested && action.VisualIndex == Visuals.CommonSwitcherPiece.Dead;

                // A slide begins a new run, and so does a step from a cell that the player swapped the view into.
                var turned = isStep && (action.StartPos.X != action.EndPos.X || action.From.XY() != run.EndPos.XY());
                if (rested || died || turned)
                {
                    actions.Add(run);
                    open = null;
                }
                if (died)
                    return;
            }
            if (isStep)
                open = (open ?? action) with { EndTick = action.EndTick, EndPos = action.EndPos };
        }

        if (open is not { } last)
            return;

        // A blocker that is hit as it lands would otherwise drift into its cell for as long as it reels.
        var final = actions.FindLastIndex(
            recorded - 1,
            static action => action.VisualIndex != Visuals.Blocker.DamageVisual
        );
        actions.Add(last with { EndTick = actions[final].LastTick });
    }
}
