namespace Pellum.Level;

/// <summary>Poses a transform for one tick of a visual action, so that a view needs no clock of its own.</summary>
public static partial class GameSharedVisualActions
{
    public const float LINE_BLAST_VFX_DURATION = 3;

    private const float IngredientScale = 5;

    public static readonly Vector3 GroundOffset = new(0, 0.5f, 0);

    /// <summary>How far an action has come, unclamped. One without length is complete.</summary>
    public static float DurationCalculation(int startTick, int endTick, int currentTick) =>
        endTick == startTick ? 1 : (float)(currentTick - startTick) / (endTick - startTick);

    /// <summary>Moves evenly from the action's start to its end.</summary>
    public static void Move(Transform transform, in BrinmoVisualAction action, int tick) =>
        transform.LocalPosition = Between(action.From, action.EndPos, action.ProgressAt(tick));

    /// <summary>
    /// Moves along one segment of a longer fall. The payload holds the first and last tick of the whole fall, over
    /// which the curve is spread; the segment still runs from its own start to its own end.
    /// </summary>
    public static void Move(Transform transform, in BrinmoVisualAction action, int tick, Curve curve)
    {
        var (first, last) = ((short)action.Payload, action.Payload >> 16);
        float atStart = Eased(action.StartTick);
        float share = Eased(action.EndTick) - atStart;
        float progress = share == 0 ? action.ProgressAt(tick) : (Eased(tick) - atStart) / share;
        transform.LocalPosition = Between(action.From, action.EndPos, progress);

        float Eased(int at) => curve.Evaluate(DurationCalculation(first, last, at));
    }

    /// <param name="height">How far the arc's control point lies above the middle of the way.</param>
    /// <param name="local">Whether the positions are the parent's, or the world's.</param>
    /// <param name="rotate">Whether to face along the arc.</param>
    public static void MoveObjectInArcWithScale(
        Transform transform,
        in BrinmoVisualAction action,
        int tick,
        Vector3 startPos,
        Vector3 endPos,
        float height,
        Curve curve,
        Curve scale,
        bool local = true,
        bool rotate = false
    )
    {
        float progress = DurationCalculation(action.StartTick, action.EndTick, tick);
        float t = curve.Evaluate(progress);
        var (start, end) = (startPos + GroundOffset, endPos + GroundOffset);
        var peak = (start + end) / 2 + Vector3.UnitY * height;
        var (rising, falling) = (MathUtil.Lerp(start, peak, t), MathUtil.Lerp(peak, end, t));
        var position = MathUtil.Lerp(rising, falling, t);
        if (local)
            transform.LocalPosition = position;
        else
            transform.Position = position;

        float size = scale.Evaluate(progress);
        transform.LocalScale = new Vector3(size, size, 1);
        if (!rotate || tick <= action.StartTick)
            return;

        float before = DurationCalculation(action.StartTick, action.EndTick, tick - 1);
        transform.Rotation = Rotations.Look((position - MathUtil.Lerp(rising, falling, before)).Normalized());
    }

    /// <summary>Flies an ingredient through the world and into the recipe.</summary>
    public static void PopIngredient(
        Transform transform,
        in BrinmoVisualAction action,
        int tick,
        Vector3 startPos,
        Vector3 endPos,
        IngredientPop pop
    )
    {
        if (tick - action.StartTick > action.EndTick)
            return;

        float p = DurationCalculation(action.StartTick, action.EndTick, tick);
        transform.EulerAngles = Vector3.Lerp(pop.StartSpinVector, pop.SpinEndVector, pop.SpinCurve.Evaluate(p));
        transform.SetScale(IngredientScale * pop.ScaleCurve.Evaluate(p));
        transform.Position = new Vector3(
            MathUtil.LerpUnclamped(startPos.X, endPos.X, pop.AddToBurgerXCurveSpeed.Evaluate(p)),
            MathUtil.LerpUnclamped(startPos.Y, endPos.Y, pop.AddToBurgerYCurveSpeed.Evaluate(p))
                + pop.AddToBurgerCurveY.Evaluate(p),
            startPos.Z
        );
    }

    public static void AddToWiggle(Wiggler wiggler, Transform transformToAdd, float weigth) =>
        wiggler.AddToPieces(transformToAdd, weigth);

    public static void RemoveFromWiggle(Wiggler wiggler, Transform transformToRemove)
    {
        transformToRemove.LocalScale = Vector3.One;
        transformToRemove.LocalPosition = Vector3.Zero;
        transformToRemove.LocalRotation = Quaternion.Identity;
        wiggler.RemoveFromPieces(transformToRemove);
    }

    /// <summary>Sends a <see cref="LineBlastVFX"/> from one place under the parent to another.</summary>
    public static void SpawnLineBlastVFX(Vector3 start, Vector3 end, Template lineBlastVFX, Transform? parent)
    {
        if (start == end)
            return;

        var rotation = Rotations.Euler(FetchRotation(end - start));
        VFXFactory
            .CreateAndForgetVFX(lineBlastVFX, start, rotation, LINE_BLAST_VFX_DURATION, parent)
            ?.Require<LineBlastVFX>()
            .Init(start, end);
    }

    /// <summary>The angles that turn something which points right along a row or a column. Columns win.</summary>
    public static Vector3 FetchRotation(Vector3 direction) =>
        Vector3.UnitZ
        * direction switch
        {
            { Y: > 0 } => 90,
            { Y: < 0 } => 270,
            { X: < 0 } => 180,
            _ => 0,
        };

    // Cells are read back from the views, so a move must end exactly on its own.
    private static Vector3 Between(Vector3 start, Vector3 end, float t) => t >= 1 ? end : MathUtil.Lerp(start, end, t);
}

/// <summary>How an ingredient spins, swells and arcs on its way into the recipe. Every curve runs over the flight.</summary>
public sealed record IngredientPop(
    Vector3 StartSpinVector,
    Vector3 SpinEndVector,
    Curve ScaleCurve,
    Curve SpinCurve,
    Curve AddToBurgerXCurveSpeed,
    Curve AddToBurgerYCurveSpeed,
    Curve AddToBurgerCurveY
);
