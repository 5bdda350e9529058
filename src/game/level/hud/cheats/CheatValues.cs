/*
 * Keeps the cheat menu's choices in two independent groups. Boost, tile, tag and orientation
 * describe one thing to place, so each Pick method clears all four before setting its own, and the
 * pick stands until replaced or reset. The four flags are requests that picking leaves alone.
 */
using Pellum.Board;

namespace Pellum.Level;

/// <summary>What has been picked in the cheat menu. The cheat tool reads it every frame, and clears the flags it acts on.</summary>
public sealed class CheatValues
{
    public BoostIndex CheatSpawnBoost { get; set; }
    public TileColors CheatTile { get; set; }
    public CheatTags CheatTag { get; set; }
    public int CheatOrientation { get; set; }
    public bool CheatWin { get; set; }
    public bool CheatLose { get; set; }
    public bool CheatIncreaseMove { get; set; }
    public bool CheatDecreaseMove { get; set; }

    public void ResetPieceCheats() =>
        (CheatSpawnBoost, CheatTile, CheatTag, CheatOrientation) = (default, default, default, 0);

    public void ResetFlags() => CheatWin = CheatLose = CheatIncreaseMove = CheatDecreaseMove = false;

    public void PickSpawnBoostCheat(BoostIndex boost, int orientation = 0)
    {
        ResetPieceCheats();
        (CheatSpawnBoost, CheatOrientation) = (boost, orientation);
    }

    public void PickTileCheat(TileColors color)
    {
        // Without this, a tile picked after a horizontal stripe would keep that boost and its
        // orientation of 1.
        ResetPieceCheats();
        CheatTile = color;
    }

    public void PickBlockerCheat(CheatTags tag)
    {
        ResetPieceCheats();
        CheatTag = tag;
    }
}
