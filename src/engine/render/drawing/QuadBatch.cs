namespace Pellum.Engine.Rendering;

/// <summary>
/// Gathers quads into draws. A shader that knows the keyword _MIXED takes several textures and the glyphs at once; that
/// variant costs more per pixel, so a batch asks for it only when it has to.
/// </summary>
internal sealed class QuadBatch(DrawStream stream)
{
    public const byte GlyphSlot = 3;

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
    private bool hasEffects;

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

    public Span<QuadVertex> Add(Texture texture, out byte slot)
    {
        if (vertexCount == vertices.Length)
            Flush();

        slot = 0;
        while (slot < slotCount && slots[slot] != texture)
            slot++;
        if (slot == slotCount)
            slot = TakeSlot(texture);
        return NextQuad();
    }

    public Span<QuadVertex> AddGlyph()
    {
        if (vertexCount == vertices.Length)
            Flush();

        hasGlyphs = true;
        return NextQuad();
    }

    public void NoteEffects() => hasEffects = true;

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
        if (slotCount > 1 || hasGlyphs || hasEffects)
            values.SetKeyword(MixedKeyword, true);

        var quads = vertices.AsSpan(0, vertexCount);
        (vertexCount, slotCount, hasGlyphs, hasEffects) = (0, 0, false, false);
        stream.DrawQuads(quads, Material, values);
    }

    private byte TakeSlot(Texture texture)
    {
        if (slotCount == SlotsAllowed)
            Flush();

        slots[slotCount] = texture;
        return (byte)slotCount++;
    }

    private Span<QuadVertex> NextQuad() => vertices.AsSpan((vertexCount += Corners) - Corners, Corners);
}
