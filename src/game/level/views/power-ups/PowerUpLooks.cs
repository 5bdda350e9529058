namespace Pellum.Level;

/// <summary>The parts that only some kinds of power-up have.</summary>
public sealed record PowerUpLooks
{
    public SceneObject? Vertical { get; init; }

    public SceneObject? Horizontal { get; init; }

    public SceneObject? Resting { get; init; }

    /// <summary>Takes the place of <see cref="Resting"/> for a wind-up, and animates whenever it is switched on.</summary>
    public SceneObject? Working { get; init; }

    public void ShowWorking(bool working)
    {
        Working?.SetActive(working);
        Resting?.SetActive(!working);
    }
}
