namespace Pellum.Level;

/// <summary>Carries an effect along a row or a column at the pace of the blast, and switches it off at the end.</summary>
public sealed class LineBlastVFX : Component
{
    private const float SecondsPerStep = 0.02f;
    private const int LineBlastStepsPerCell = 3;
    private const int OtherStepsPerCell = 4;
    private const int CompanionPoolSize = 4;

    private Vector3 startPos;
    private Vector3 endPos;
    private float currentTime;
    private float endTime;
    private SceneObject? wake;

    /// <summary>A rocket is faster than the other travelling blasts.</summary>
    public bool IsLineBlast { get; init; }

    /// <summary>An effect that is dragged along, and lingers when this one has gone.</summary>
    public Template? Wake { get; init; }

    /// <summary>An effect for the end of the way.</summary>
    public Template? Impact { get; init; }

    /// <summary>A part that is stretched back towards the start, one unit of its scale to a cell.</summary>
    public Transform? Tail { get; init; }

    public float LongestTail { get; init; } = 4;

    public void Init(Vector3 start, Vector3 end)
    {
        SceneObject.SetActive(true);
        (startPos, endPos, currentTime) = (start, end, 0);
        endTime =
            Vector3.Distance(start, end) * (IsLineBlast ? LineBlastStepsPerCell : OtherStepsPerCell) * SecondsPerStep;
        wake = Accompany(Wake, start);
        Place(start);
    }

    public void Remove()
    {
        Transform.LocalPosition = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        Effect.Pool(Wake, CompanionPoolSize, persistent: true);
        Effect.Pool(Impact, CompanionPoolSize, persistent: true);
    }

    protected override void OnUpdate()
    {
        if (currentTime >= endTime)
        {
            Place(endPos);
            Accompany(Impact, endPos);
            Remove();
            return;
        }

        Place(MathUtil.Lerp(startPos, endPos, currentTime / endTime));
        currentTime += Time.Delta;
    }

    private void Place(Vector3 position)
    {
        Transform.LocalPosition = position;
        Tail?.LocalScale = new Vector3(Math.Min(Vector3.Distance(startPos, position), LongestTail), 1, 1);
        wake?.Transform.LocalPosition = position;
    }

    private SceneObject? Accompany(Template? effect, Vector3 position) =>
        effect is null
            ? null
            : VFXFactory.CreateAndForgetVFX(
                effect,
                position,
                Transform.LocalRotation,
                Effect.Lifetime,
                Transform.Parent
            );
}

/// <summary>Holds the two halves of a line blast that is authored as one effect.</summary>
public sealed class LineBlastVFXParent : Component
{
    public required LineBlastVFX LineBlastVFX1 { get; init; }

    public required LineBlastVFX LineBlastVFX2 { get; init; }
}
