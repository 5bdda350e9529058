namespace Pellum.MetaGame;

/// <summary>Drifts a cloud across its parent. Past the edge it comes back on the other side, as another cloud.</summary>
public sealed class BackgroundCloudMotion : Component
{
    private float speed;

    /// <summary>Which way the wind blows.</summary>
    public enum Directions
    {
        Left,
        Right,
    }

    /// <summary>In world units a second. All places are in the parent's units.</summary>
    public float MinimumHorizontalSpeed { get; init; } = 0.1f;
    public float MaximumHorizontalSpeed { get; init; } = 1;
    public int MinimumHorizontalPosition { get; init; } = -20;
    public int MaximumHorizontalPosition { get; init; } = 20;

    /// <summary>The share of the way across in which a cloud starts.</summary>
    public float SpawnHorizontalSpread { get; init; } = 0.5f;
    public int MinimumVerticalPosition { get; init; }
    public int MaximumVerticalPosition { get; init; } = 10;
    public float MinimumScale { get; init; } = 0.75f;
    public float MaximumScale { get; init; } = 1.33f;
    public Directions Direction { get; init; }

    protected override void OnStart() =>
        Initialize(
            SpawnHorizontalSpread * ViewRandom.Range((float)MinimumHorizontalPosition, MaximumHorizontalPosition)
        );

    protected override void OnUpdate()
    {
        var directionVector = Direction == Directions.Right ? Vector3.UnitX : -Vector3.UnitX;
        Transform.Position += Vector3.Transform(directionVector, Transform.Rotation) * (speed * Time.Delta);
        if (Transform.LocalPosition.X > MaximumHorizontalPosition)
            Initialize(MinimumHorizontalPosition);
        else if (Transform.LocalPosition.X < MinimumHorizontalPosition)
            Initialize(MaximumHorizontalPosition);
    }

    private void Initialize(float x)
    {
        speed = ViewRandom.Range(MinimumHorizontalSpeed, MaximumHorizontalSpeed);
        Transform.LocalPosition = new(
            x,
            ViewRandom.Range(MinimumVerticalPosition, MaximumVerticalPosition),
            Transform.LocalPosition.Z
        );
        Transform.LocalScale = new(ViewRandom.Range(MinimumScale, MaximumScale));
    }
}
