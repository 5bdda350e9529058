namespace Pellum.MetaGame;

/// <summary>Tidies away the props that belong to a level while the landing screen is up.</summary>
public sealed class TruckPropHiding(IReadOnlyList<SceneObject> hideTargets) : Component
{
    private const float Seconds = 0.1f;

    /// <summary>Raised with true as a level begins, and with false on the landing screen.</summary>
    public event Action<bool>? Toggled;

    public void Hide() => Toggle(shown: false);

    public void Show() => Toggle(shown: true);

    private void Toggle(bool shown)
    {
        foreach (var target in hideTargets)
            target.Transform.ScaleTo(shown ? 1f : 0f, Seconds);
        Toggled?.Invoke(shown);
    }
}
