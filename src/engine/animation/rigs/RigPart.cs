using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>One piece of a <see cref="CutoutRig"/>, which turns about its sprite's pivot.</summary>
public sealed class RigPart : Component, ITintable, ISpriteHolder
{
    /// <summary>Null for a bare joint.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;
}
