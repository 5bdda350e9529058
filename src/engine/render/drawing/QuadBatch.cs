namespace Pellum.Engine.Rendering;

/// <summary>
/// Gathers quads into draws. A shader that knows the keyword _MIXED takes several textures, effects and glyphs at once.
/// That variant costs a software rasteriser more than twice as much per pixel, so it is kept for small things: a run of
/// plain quads that covers much of the view is worth a draw of its own.
/// </summary>
internal sealed class QuadBatch(DrawStream stream)
{
    private const float CoverageWorthADraw = 0.15f;
    private const byte GlyphSlot = 3;
    private const string MixedKeyword = "_MIXED";
    private const int Corners = 4;

    private static readonly ShaderProperty[] SlotProperties = [ShaderProperties.MainTexture, "_SecondTex", "_ThirdTex"];
    private static readonly ShaderProperty GlyphsProperty = "_GlyphTex";
    private static readonly UInt128 MixedBit = ShaderKeywords.Bit(MixedKeyword);

    private readonly QuadVertex[] vertices = new QuadVertex[QuadVertex.MaxQuadsPerDraw * Corners];
    private readonly Texture?[] slots = new Texture?[SlotProperties.Length];
    private readonly PropertyBlock values = new();
    private int vertexCount;
    private int slotCount;
    private bool hasGlyphs;
    private bool isMixed;

    // The latest quads that the plain variant could draw together, and how much of the view they cover.
    private Texture? runTexture;
    private float runCoverage;

    public Material Material
    {
        get;
        set
        {
            if (field != value)
                Flush();
            field = value;
        }
    } = Materials.Sprite;

    public PropertyBlock? Properties
    {
        get;
        set
        {
            if (field != value)
                Flush();
            field = value;
        }
    }

    private int SlotsAllowed => (Material.Shader.Passes[0].Keywords & MixedBit) != 0 ? slots.Length : 1;

    /// <param name="texture">Null for a glyph.</param>
    public void Add(Texture? texture, ReadOnlySpan<QuadVertex> quad)
    {
        var hasEffects =
            quad[0].Style != default
            || quad[1].Style != default
            || quad[2].Style != default
            || quad[3].Style != default;
        ExtendRun(hasEffects ? null : texture, quad);
        if (vertexCount == vertices.Length)
            Flush();

        var slot = texture is null ? GlyphSlot : SlotOf(texture);
        hasGlyphs |= texture is null;
        isMixed |= hasEffects || slot > 0;
        foreach (ref readonly var vertex in quad)
            vertices[vertexCount++] = vertex with { Style = vertex.Style with { R = slot } };
    }

    public void Flush()
    {
        if (vertexCount == 0)
            return;

        values.Clear();
        if (Properties is not null)
            values.CopyFrom(Properties);
        for (var slot = 0; slot < slotCount; slot++)
            values.SetTexture(SlotProperties[slot], slots[slot]);
        if (hasGlyphs)
            values.SetTexture(GlyphsProperty, Font.Atlas);
        if (isMixed)
            values.SetKeyword(MixedKeyword, true);

        var quads = vertices.AsSpan(0, vertexCount);
        (vertexCount, slotCount, hasGlyphs, isMixed) = (0, 0, false, false);
        stream.DrawQuads(quads, Material, values);
    }

    /// <summary>Closes the batch where a large run begins or ends, so that the run stays out of a mixed draw.</summary>
    private void ExtendRun(Texture? plainTexture, ReadOnlySpan<QuadVertex> quad)
    {
        var isNewRun = plainTexture != runTexture;
        var endsLargeRun = isNewRun && runCoverage >= CoverageWorthADraw;
        runTexture = plainTexture;
        runCoverage = plainTexture is null ? 0 : stream.CoverageOf(quad) + (isNewRun ? 0 : runCoverage);
        if (endsLargeRun || (runCoverage >= CoverageWorthADraw && (isMixed || isNewRun)))
            Flush();
    }

    private byte SlotOf(Texture texture)
    {
        for (byte slot = 0; slot < slotCount; slot++)
        {
            if (slots[slot] == texture)
                return slot;
        }

        if (slotCount == SlotsAllowed)
            Flush();
        slots[slotCount] = texture;
        return (byte)slotCount++;
    }
}
