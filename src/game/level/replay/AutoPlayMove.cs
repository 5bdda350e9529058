using System.Globalization;

namespace Pellum.Level;

/// <summary>What an entry of a replay is. The names are written as they stand.</summary>
public enum AutoPlayMoveType
{
    Move,
    Tap,

    /// <summary>A piece moved into an empty cell.</summary>
    VoidMove,

    /// <summary>A power-up moved into an empty cell, and fired there.</summary>
    VoidTap,
    Cheat,
}

/// <summary>One entry of a replay.</summary>
/// <param name="Pos1">Where a swap starts, what is tapped, the empty cell of a void move, or where a cheat spawned.</param>
/// <param name="Pos2">Where a swap ends, where a void move starts, or what a cheat spawned.</param>
/// <param name="Hash">The fingerprint of the level's generator just before the move.</param>
/// <param name="Tick">The tick of the playback during which it was made; 0 on a board at rest.</param>
public readonly record struct AutoPlayMove(AutoPlayMoveType Type, Vector3 Pos1, Vector3 Pos2, uint Hash, int Tick)
{
    private const string Arrow = "->";

    private static readonly Vector3 NoPosition = new(byte.MaxValue);

    public BoardMove Move =>
        Type switch
        {
            AutoPlayMoveType.Tap => BoardMove.Tap(Pos1.ToCell()),
            AutoPlayMoveType.Move => new(Pos1.ToCell(), Pos2.ToCell()),
            _ => new(Pos2.ToCell(), Pos1.ToCell()),
        };

    public static AutoPlayMove Of(BoardMove move, bool isBooster, bool voidMove, uint hash, int tick)
    {
        var (from, to) = (move.From.ToVector3(), move.To.ToVector3());
        return voidMove ? new(isBooster ? AutoPlayMoveType.VoidTap : AutoPlayMoveType.VoidMove, to, from, hash, tick)
            : move.IsTap ? new(AutoPlayMoveType.Tap, from, NoPosition, hash, tick)
            : new(AutoPlayMoveType.Move, from, to, hash, tick);
    }

    /// <exception cref="FormatException">The text is short of a part, or has a bad number.</exception>
    /// <exception cref="OverflowException">A number is too large.</exception>
    public static AutoPlayMove Parse(AutoPlayMoveType type, string text) =>
        text.Split(Arrow, StringSplitOptions.RemoveEmptyEntries) is [var pos1, var pos2, var hash, var tick, ..]
            ? new(
                type,
                ParsePosition(pos1),
                ParsePosition(pos2),
                uint.Parse(hash, CultureInfo.InvariantCulture),
                int.Parse(tick, CultureInfo.InvariantCulture)
            )
            : throw new FormatException($"\"{text}\" is not a move.");

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Type}: {Pos1.X},{Pos1.Y},{Pos1.Z} {Arrow} {Pos2.X},{Pos2.Y},{Pos2.Z} {Arrow} {Hash} {Arrow} {Tick}"
        );

    private static Vector3 ParsePosition(string text) =>
        Array.ConvertAll(text.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture))
            is [var x, var y, var z, ..]
            ? new(x, y, z)
            : throw new FormatException($"\"{text}\" is not a position.");
}
