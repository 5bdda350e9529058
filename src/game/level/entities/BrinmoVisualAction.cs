using System.Buffers;
using System.Runtime.InteropServices;
using Vasklo;

namespace Pellum.Level;

/// <summary>Something for one view to show over a span of ticks. Positions are (column, row, layer), with -1 as 255.</summary>
/// <param name="Sequence">Whether the view gets it on every tick of its span, rather than once at its start.</param>
/// <param name="EntityId">The index of the actor whose view plays it.</param>
public readonly record struct BrinmoVisualAction(
    int VisualIndex,
    int StartTick = 0,
    int EndTick = 0,
    bool Sequence = false,
    int EntityId = -1,
    Vector3 StartPos = default,
    Vector3 EndPos = default,
    int Payload = 0
) : IComparable<BrinmoVisualAction>
{
    private const int TickBits = 21;

    /// <summary>The start position, with the row before the first as -1, where new pieces come from.</summary>
    public Vector3 From => StartPos.Y == byte.MaxValue ? StartPos with { Y = -1 } : StartPos;

    /// <summary>The end position, for where it may be a step or lie before the first row or column.</summary>
    public Vector3 SignedEnd => new((sbyte)(byte)EndPos.X, (sbyte)(byte)EndPos.Y, 0);

    public int LastTick => Math.Max(StartTick, EndTick);

    public static BrinmoVisualAction FromVisualSpec(in VisualSpec spec) =>
        new(
            spec.VisualIndex,
            spec.StartTick,
            spec.EndTick,
            spec.Sequence,
            spec.ActorId.IntValue,
            spec.StartPosition.ToVector3(),
            spec.EndPosition.ToVector3(),
            spec.Payload
        );

    /// <summary>Orders actions by start and then end. Those that tie keep their order.</summary>
    public static void Sort(List<BrinmoVisualAction> actions)
    {
        const int zero = 1 << (TickBits - 1);
        var keys = ArrayPool<long>.Shared.Rent(actions.Count);
        var span = CollectionsMarshal.AsSpan(actions);
        for (var i = 0; i < span.Length; i++)
            keys[i] = ((((long)span[i].StartTick + zero << TickBits) + span[i].EndTick + zero) << TickBits) + i;
        keys.AsSpan(0, span.Length).Sort(span);
        ArrayPool<long>.Shared.Return(keys);
    }

    /// <summary>From 0 at the start to 1 at the end. A span without length is complete.</summary>
    public float ProgressAt(int tick) =>
        EndTick > StartTick ? Math.Clamp((float)(tick - StartTick) / (EndTick - StartTick), 0, 1) : 1;

    public int CompareTo(BrinmoVisualAction other) =>
        StartTick != other.StartTick ? StartTick - other.StartTick : EndTick - other.EndTick;

    /// <summary>Mixes the fields in a fixed order, so that equal actions always share a hash.</summary>
    public override int GetHashCode()
    {
        unchecked
        {
            int hash = StartTick;
            hash = hash * 397 ^ EndTick;
            hash = hash * 397 ^ Sequence.GetHashCode();
            hash = hash * 397 ^ VisualIndex;
            hash = hash * 397 ^ EntityId;
            hash = hash * 397 ^ StartPos.GetHashCode();
            hash = hash * 397 ^ EndPos.GetHashCode();
            return hash * 397 ^ Payload;
        }
    }

    // The order operators look at the start alone: which of two actions begins first.
    public static bool operator <(BrinmoVisualAction left, BrinmoVisualAction right) =>
        left.StartTick < right.StartTick;

    public static bool operator <=(BrinmoVisualAction left, BrinmoVisualAction right) =>
        left.StartTick <= right.StartTick;

    public static bool operator >(BrinmoVisualAction left, BrinmoVisualAction right) =>
        left.StartTick > right.StartTick;

    public static bool operator >=(BrinmoVisualAction left, BrinmoVisualAction right) =>
        left.StartTick >= right.StartTick;

    public override string ToString() =>
        FormattableString.Invariant($"ID: {EntityId} St: {StartTick} Et: {EndTick} Vi: {VisualIndex}");
}
