using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>What a missing texture stands for while it is blended with another.</summary>
public enum TextureParameterDefault
{
    None,
    Black,
    White,
    Transparent,

    /// <summary>The neutral colour look-up strip.</summary>
    LUT,
}

/// <summary>A texture that blends on the GPU, into a temporary that lasts for the camera's rendering.</summary>
public sealed class InterpTextureParameter(TextureParameterDefault defaultState = TextureParameterDefault.Black)
    : VolumeParameter<Texture?>(null)
{
    public TextureParameterDefault DefaultState { get; } = defaultState;

    public override void Interp(Texture? from, Texture? to, float t) =>
        Value = (from, to) switch
        {
            (null, null) => null,
            (not null, _) when t == 0 => from,
            (_, not null) when t == 1 => to,
            (not null, not null) => TextureLerper.Current.Lerp(from, to, t),
            _ when DefaultState == TextureParameterDefault.None => t > 0 ? to : from,
            (not null, _) => TowardsDefault(from, t),
            (_, not null) => TowardsDefault(to, 1 - t),
        };

    private Texture TowardsDefault(Texture texture, float t) =>
        DefaultState switch
        {
            TextureParameterDefault.Black => TextureLerper.Current.Lerp(texture, Color.Black, t),
            TextureParameterDefault.White => TextureLerper.Current.Lerp(texture, Color.White, t),
            TextureParameterDefault.Transparent => TextureLerper.Current.Lerp(texture, Color.Clear, t),
            TextureParameterDefault.LUT => TextureLerper.Current.LerpNeutralLUT(texture, t),
            _ => throw new ArgumentOutOfRangeException(nameof(DefaultState)),
        };
}
