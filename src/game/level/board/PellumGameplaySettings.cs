namespace Pellum.Level;

/// <summary>The feel that every view on the board shares.</summary>
public sealed class PellumGameplaySettings
{
    /// <summary>The share of its whole way that something falling has covered, by the share of its time.</summary>
    public Curve SwitcherMoveCurve { get; init; } =
        Curve.Linear((0, 0), (0.15f, 0.07f), (0.35f, 0.24f), (0.65f, 0.57f), (1, 1));
}
