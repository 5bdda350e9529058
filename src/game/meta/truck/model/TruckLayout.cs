namespace Pellum.MetaGame;

/// <summary>The measures that all vehicles share, so that one kitchen and one set of parts fit them all.</summary>
public static class TruckLayout
{
    public const float HalfWidth = 1.2f;
    public const float Rear = 2.5f;
    public const float Sill = 0.42f;
    public const float Waist = 1.5f;
    public const float RoofTop = 3.35f;

    public const float HatchLeft = -0.35f;
    public const float HatchRight = 2.05f;
    public const float HatchBottom = 1.65f;
    public const float HatchTop = 2.85f;
    public const float HatchMiddle = (HatchLeft + HatchRight) / 2;
    public const float HatchWidth = HatchRight - HatchLeft;

    public const float WheelRadius = 0.45f;
    public const float FrontAxle = -1.25f;
    public const float RearAxle = 1.5f;
}
