namespace Pellum.MetaGame;

/// <summary>Keeps an object spinning about its own axes.</summary>
public sealed class ContinousRotation : Component
{
    /// <summary>Degrees a second.</summary>
    public Vector3 RotationSpeed { get; set; }

    protected override void OnUpdate() => Transform.Rotate(RotationSpeed * Time.Delta);
}
