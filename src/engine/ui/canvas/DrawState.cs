using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>What a graphic inherits from the groups, masks and buttons above it.</summary>
public struct DrawState()
{
    public Color Tint = Color.White;

    /// <summary>How far colours are drained, from 0 to 1.</summary>
    public float Grey;

    /// <summary>The part of the world that may be painted; null for all of it.</summary>
    public Rect? Clip;

    /// <summary>Moves the picture in the world without moving the objects, as when a button sinks.</summary>
    public Matrix4x4 Warp = Matrix4x4.Identity;
}
