using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Further settings of the light on its object.</summary>
public sealed class LightExtensionsComponent : Component
{
    /// <summary>How much of it shines through thin things.</summary>
    public float TranslucencyContribution { get; set; } = 1;

    /// <summary>A pattern that the main light shines through, such as leaves.</summary>
    public Texture? LightCookie { get; set; }

    public Vector2 LightCookieOffset { get; set; }

    public float LightCookieScale { get; set; } = 1;

    internal Matrix4x4 CookieMatrix =>
        Transform.WorldToLocal
        * Matrix4x4.CreateScale(1 / LightCookieScale)
        * Matrix4x4.CreateTranslation((2 * LightCookieOffset).WithZ());
}
