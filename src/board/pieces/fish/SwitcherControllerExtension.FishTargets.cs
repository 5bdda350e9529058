using System.Runtime.InteropServices;

namespace Pellum.Board;

// Choosing where a fish helps most.
public static partial class SwitcherControllerExtension
{
    /// <summary>Whether striking such a blocker would be wasted.</summary>
    public static bool NotValidBlockerTypes(SwitcherTags tag) =>
        tag is SwitcherTags.CookieBlocker or SwitcherTags.Void or SwitcherTags.ChainLock;

    /// <summary>Whether a list has a position in the same column and row, on whatever layer.</summary>
    public static bool CheckAgainstIgnoredPositions(List<byte4> positions, byte4 checkPos)
    {
        foreach (var position in positions)
        {
            if (position.x == checkPos.x && position.y == checkPos.y)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Something in the way of a cookie, to be struck at <paramref name="targetTick"/>. Failing that, and with
    /// <paramref name="removePiece"/> false, the cell that would make the best match, with the colour it needs in its fourth byte.
    /// </summary>
    public static byte4 GetNewFishPosition(
        EventScheduler scheduler,
        int tick,
        CellSet stablePieces,
        List<byte4> ignorePos,
        ReadOnlySpan<TileColors> switcherGridColors,
        List<byte4> cookiePos,
        byte4 fishPos,
        int fishSpeed,
        int switcherTick,
        out bool removePiece,
        out int targetTick
    )
    {
        removePiece = IngredientPath.Draw(
            scheduler,
            fishPos,
            tick,
            fishSpeed,
            switcherTick,
            ignorePos,
            CollectionsMarshal.AsSpan(cookiePos),
            anyCoverHides: true,
            out var target,
            out targetTick
        );
        return removePiece ? target : BestFishPosition(switcherGridColors, stablePieces) with { z = 0 };
    }

    /// <summary>Draws one of the finds, if there are any.</summary>
    internal static bool SetRandomizedValue(List<(byte4 Cell, int Tick)> hitPos, out byte4 pos, out int targetTick)
    {
        (pos, targetTick) =
            hitPos.Count > 0 ? hitPos[SwitcherSharedData.Current.Rng.Range(0, hitPos.Count)] : (byte4.invalid, -1);
        return hitPos.Count > 0;
    }

    /// <summary>The potential match of the most valuable shape, the first of equals; or the invalid position.</summary>
    private static byte4 BestFishPosition(ReadOnlySpan<TileColors> colors, CellSet stablePieces)
    {
        using var fields = TempList<MatchField>.Rent();
        SwitcherMatchFinder.FindFields(colors, stablePieces, fields, minFieldSize: 1);

        var fitted = new MatchSet();
        var best = new FishData(byte4.invalid, Index: -1);
        for (int i = 0; i < fields.Count; i++)
        {
            var candidate = SwitcherMatchFinder.GetPotentialMatch(fields[i], colors, fitted, i);
            if (candidate.z < best.FishPos.z)
                best = new FishData(candidate, i);
        }
        return best.FishPos;
    }
}
