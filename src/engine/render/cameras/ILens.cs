using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>The settings that a real camera shares with the virtual cameras that stand in for it.</summary>
public interface ILens
{
    float FieldOfView { get; set; }

    float FocalLength { get; set; }

    Vector2 LensShift { get; set; }

    float NearClipPlane { get; set; }

    float FarClipPlane { get; set; }
}
