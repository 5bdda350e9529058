using System.Runtime.InteropServices;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>Makes the board feel struck: pieces near an impact are pushed away, tilted and swollen, and spring back.</summary>
public sealed class Wiggler : Component
{
    private const float ShortestDelay = 0.1f;
    private const float LongestDelay = 10;

    private static readonly WiggleForce[] DefaultForces =
    [
        new()
        {
            WiggleTime = 20,
            Radius = 1.5f,
            StrengthMultiplier = 0.06f,
            ScaleMultiplier = 0.2f,
        },
        new()
        {
            WiggleTime = 28,
            Radius = 5,
            StrengthMultiplier = 0.2f,
            RotationMultiplier = 0.35f,
            Delay = true,
        },
        new()
        {
            WiggleTime = 24,
            Radius = 2.3f,
            StrengthMultiplier = 0.1f,
        },
        new()
        {
            WiggleTime = 36,
            Radius = 9,
            StrengthMultiplier = 0.28f,
            RotationMultiplier = 0.42f,
            Delay = true,
        },
        new()
        {
            WiggleTime = 30,
            Radius = 12,
            StrengthMultiplier = 0.11f,
            ScaleMultiplier = 1,
            Delay = true,
        },
    ];

    // Room for a whole board that shakes at once, so that a big blast does not grow them.
    private readonly List<PieceData> pieces = new(BoardSize.BOARD_SIZE_X * BoardSize.BOARD_SIZE_Y);
    private readonly List<WiggleData> wiggleDatas = new(capacity: 64);
    private bool wiggleOn = true;

    /// <summary>The kinds of impact.</summary>
    public enum ForceSetting
    {
        Match,
        Bomb,
        Spawn,
        BigBomb,
        ColorBomb,
    }

    /// <summary>One for each <see cref="ForceSetting"/>, in its order.</summary>
    public IReadOnlyList<WiggleForce> Forces { get; init; } = DefaultForces;

    public float FramesPerSecondVisuals { get; init; } = 60;

    /// <summary>Added to the angle of the push; by default a piece that is pushed straight up does not tilt.</summary>
    public float ExtraRotation { get; init; } = -90;

    public float MasterStrengthMultiplier { get; init; } = 2;

    public bool ClampPosition { get; init; } = true;

    public float MaxDistanceFromStartingPoint { get; init; } = 0.3f;

    public void WiggleOn() => wiggleOn = true;

    public void WiggleOff() => wiggleOn = false;

    /// <param name="transformToAdd">A part that rests at its parent's origin, and that nothing else moves.</param>
    /// <param name="weight">Its share of every force.</param>
    public void AddToPieces(Transform transformToAdd, float weight)
    {
        if (wiggleOn && IndexOf(transformToAdd) < 0)
            pieces.Add(new PieceData(transformToAdd, weight));
    }

    public void RemoveFromPieces(Transform transformToRemove)
    {
        if (!wiggleOn || IndexOf(transformToRemove) is not (>= 0 and var index))
            return;

        pieces.RemoveAt(index);
        for (int i = wiggleDatas.Count - 1; i >= 0; i--)
        {
            if (wiggleDatas[i].Piece != transformToRemove)
                continue;

            wiggleDatas.RemoveAt(i);
            Rest(transformToRemove);
        }
    }

    /// <param name="wigglePos">The point of impact, in the world.</param>
    public void Wiggle(Vector2 wigglePos, ForceSetting forceSetting)
    {
        if (!wiggleOn)
            return;

        var force = Forces[(int)forceSetting];
        foreach (var (piece, weight) in pieces)
        {
            if (!piece.SceneObject.ActiveInHierarchy)
                continue;

            var away = piece.Position.XY() - wigglePos;
            if (away.Length() <= force.Radius)
                wiggleDatas.Add(Strike(piece, weight, away, force));
        }
    }

    /// <summary>One step of every wiggle. The playback player calls it once for each of its ticks.</summary>
    public void ManualUpdate()
    {
        if (wiggleOn && wiggleDatas.Count > 0)
            FrameUpdate();
    }

    public void Teardown()
    {
        pieces.Clear();
        wiggleDatas.Clear();
    }

    private static void Rest(Transform piece)
    {
        piece.LocalPosition *= Vector3.UnitZ;
        piece.LocalRotation = Quaternion.Identity;
        piece.LocalScale = Vector3.One;
    }

    private WiggleData Strike(Transform piece, float weight, Vector2 away, WiggleForce force)
    {
        float distance = away.Length();
        float reach = distance / force.Radius;
        float strength =
            MasterStrengthMultiplier * force.StrengthMultiplier * MathUtil.Clamp01(force.BlastDecay.Evaluate(reach));
        float rotation = force.RotationMultiplier * MathUtil.Clamp01(force.RotationDecay.Evaluate(reach)) * weight;
        float angle = MathF.Atan2(away.Y, away.X) * MathUtil.RadToDeg + ExtraRotation;
        float travelTime = force.Delay ? Math.Clamp(distance / force.BlastSpeed, ShortestDelay, LongestDelay) : 0;
        return new WiggleData(
            piece,
            force,
            Math.Clamp(strength * weight, 0, force.MaxStrength),
            away.Normalized(),
            Tilt: -rotation * angle * force.RotationMultiplier,
            Delay: (int)(travelTime * FramesPerSecondVisuals)
        );
    }

    // Whatever has no entry is at rest already, so only the struck pieces are visited.
    private void FrameUpdate()
    {
        var entries = CollectionsMarshal.AsSpan(wiggleDatas);
        foreach (ref var entry in entries)
            entry.Piece.LocalPosition *= Vector3.UnitZ;

        int kept = 0;
        foreach (ref var entry in entries)
        {
            if (Step(ref entry))
                entries[kept++] = entry;
            else
                Rest(entry.Piece);
        }

        CollectionsMarshal.SetCount(wiggleDatas, kept);
        if (kept == 0)
            Cleanup();
    }

    /// <returns>Whether the entry goes on.</returns>
    private bool Step(ref WiggleData entry)
    {
        var (piece, force) = (entry.Piece, entry.Force);
        if (!piece.SceneObject.ActiveInHierarchy)
            return false;
        if (entry.Delay-- > 0)
            return true;

        float t = (float)++entry.Timer / force.WiggleTime;
        float push = entry.Strength * (1 - force.StrengthOverTime.Evaluate(t));
        var offset = piece.LocalPosition.XY() + entry.Direction * push;
        if (ClampPosition)
            offset = Vector2.Clamp(offset, new(-MaxDistanceFromStartingPoint), new(MaxDistanceFromStartingPoint));

        piece.LocalPosition = offset.WithZ(piece.LocalPosition.Z);
        piece.SetAngle(entry.Tilt * (1 - force.RotationStrengthOverTime.Evaluate(t)));
        piece.SetScale(1 + push * force.ScaleMultiplier);
        return entry.Timer < force.WiggleTime;
    }

    private void Cleanup() => pieces.RemoveAll(static data => !data.Piece.SceneObject.IsAlive());

    private int IndexOf(Transform piece)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Piece == piece)
                return i;
        }
        return -1;
    }

    private readonly record struct PieceData(Transform Piece, float Weight);

    /// <summary>What one impact does to one piece.</summary>
    /// <param name="Tilt">In degrees, at full strength.</param>
    /// <param name="Delay">The steps until the impact arrives.</param>
    private record struct WiggleData(
        Transform Piece,
        WiggleForce Force,
        float Strength,
        Vector2 Direction,
        float Tilt,
        int Delay,
        int Timer = 0
    );
}
