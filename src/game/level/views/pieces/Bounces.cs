using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>Finds where a piece comes to rest in a turn, so that it can bounce there.</summary>
public static class Bounces
{
    /// <summary>A piece that does nothing for longer than this many ticks has stopped.</summary>
    private const int STOPPED_MOVEMENT_WINDOW = 4;

    /// <summary>Adds a bounce to a sorted list after each stretch of movement, unless that runs into the piece's death.</summary>
    public static void AddTo(List<BrinmoVisualAction> actions)
    {
        if (actions.Exists(static action => action.VisualIndex == Visuals.SwitcherPiece.IgnoreBounce))
            return;

        int count = actions.Count;
        bool moving = false;
        for (int i = 0; i < count; i++)
        {
            var action = actions[i];
            moving |= action.VisualIndex == Visuals.CommonSwitcherPiece.Move;
            if (!moving)
                continue;

            bool isLast = i == count - 1;
            bool rests = !isLast && action.EndTick + STOPPED_MOVEMENT_WINDOW < actions[i + 1].StartTick;
            if (!rests && action.VisualIndex == Visuals.CommonSwitcherPiece.Dead)
                break;

            if (rests || isLast)
            {
                int tick = action.EndTick + 1;
                actions.Add(new(Visuals.SwitcherPiece.StartBounce, tick, tick, EntityId: action.EntityId));
                moving = false;
            }
        }

        if (actions.Count > count)
            BrinmoVisualAction.Sort(actions);
    }
}
