namespace Pellum.Rendering;

/// <summary>The limits of the half-precision floats that shaders may compute in.</summary>
public static class FloatConstants
{
    public const float HalfMin = 6.103516e-05f;
    public const float HalfMax = 65504;
}
