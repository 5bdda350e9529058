/*
 * Keeps shader values in one dictionary each for vectors, textures and matrices, and keywords as
 * bits of a single mask. Floats, ints and colours have no store of their own: they are read and
 * written through the vector of the same property. Reading an unset property gives zero, null or
 * an empty span, so code that must tell unset from zero asks Has first, as ShaderPass.StateFor
 * does.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Named shader values and keywords. A draw looks in the renderer's block, then its material, then the globals.</summary>
public class PropertyBlock
{
    private readonly Dictionary<ShaderProperty, Vector4> vectors = [];
    private readonly Dictionary<ShaderProperty, Texture?> textures = [];
    private readonly Dictionary<ShaderProperty, Matrix4x4[]> matrices = [];

    internal UInt128 Keywords { get; private set; }

    public bool Has(ShaderProperty property) =>
        vectors.ContainsKey(property) || textures.ContainsKey(property) || matrices.ContainsKey(property);

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    /// <summary>
    /// The number is held as a float, so whole numbers are exact only up to 16,777,216, and a
    /// fraction is cut off towards zero.
    /// </summary>
    public int GetInt(ShaderProperty property) => (int)GetFloat(property);

    public Vector4 GetVector(ShaderProperty property) => vectors.GetValueOrDefault(property);

    public Color GetColor(ShaderProperty property) => Color.FromVector(GetVector(property));

    public Texture? GetTexture(ShaderProperty property) => textures.GetValueOrDefault(property);

    public ReadOnlySpan<Matrix4x4> GetMatrices(ShaderProperty property) => matrices.GetValueOrDefault(property);

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetInt(ShaderProperty property, int value) => SetFloat(property, value);

    public void SetVector(ShaderProperty property, Vector4 value) => vectors[property] = value;

    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value.ToVector());

    /// <summary>A missing texture samples as white.</summary>
    public void SetTexture(ShaderProperty property, Texture? texture) => textures[property] = texture;

    /// <summary>Sets the sprite's texture, and the property's tiling vector to where the sprite lies on it.</summary>
    public void SetSprite(ShaderProperty property, Sprite sprite)
    {
        SetTexture(property, sprite.Texture);
        // Size goes in X and Y, offset in Z and W: a sprite at (0.5, 0.25), 0.25 wide and 0.5
        // high, gives (0.25, 0.5, 0.5, 0.25).
        SetVector(property.Tiling, new Vector4(sprite.Uv.Width, sprite.Uv.Height, sprite.Uv.X, sprite.Uv.Y));
    }

    public void SetMatrix(ShaderProperty property, in Matrix4x4 value) => SetMatrices(property, new(in value));

    public void SetMatrices(ShaderProperty property, ReadOnlySpan<Matrix4x4> values)
    {
        // An array of the same length is overwritten in place, so a span taken earlier from
        // GetMatrices then shows the new values.
        if (matrices.TryGetValue(property, out var stored) && stored.Length == values.Length)
            values.CopyTo(stored);
        else
            matrices[property] = values.ToArray();
    }

    public bool IsKeywordEnabled(string keyword) => (Keywords & ShaderKeywords.Bit(keyword)) != 0;

    public void SetKeyword(string keyword, bool enabled) =>
        Keywords = enabled ? Keywords | ShaderKeywords.Bit(keyword) : Keywords & ~ShaderKeywords.Bit(keyword);

    public void ClearKeywords() => Keywords = 0;

    public void Clear()
    {
        vectors.Clear();
        textures.Clear();
        matrices.Clear();
        ClearKeywords();
    }

    /// <summary>Takes over every value and keyword that the other block sets.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        foreach (var (property, value) in other.vectors)
            vectors[property] = value;
        foreach (var (property, texture) in other.textures)
            textures[property] = texture;
        // Going through SetMatrices gives this block its own array; with a shared one, a later
        // write in place would reach both blocks.
        foreach (var (property, values) in other.matrices)
            SetMatrices(property, values);
        // Bits are only added: a keyword that is on here stays on even if the other block has it
        // off.
        Keywords |= other.Keywords;
    }

    internal bool Has(ShaderProperty property, UniformKind kind) =>
        kind switch
        {
            UniformKind.Vector => vectors.ContainsKey(property),
            UniformKind.Matrix => matrices.ContainsKey(property),
            _ => textures.ContainsKey(property),
        };
}
