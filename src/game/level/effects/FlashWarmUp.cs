namespace Pellum.Level;

/// <summary>
/// Draws an invisible flash with the board's materials, once. A device builds that variant of their shader at its first
/// use, which would otherwise stall the first blast.
/// </summary>
public sealed class FlashWarmUp : Renderer
{
    private static readonly Rect Speck = new(0, 0, 0.1f, 0.1f);

    private bool isDone;

    protected override void Draw(Painter painter)
    {
        if (isDone)
            return;

        isDone = true;
        foreach (var material in (ReadOnlySpan<Material>)[BoardMaterials.Item, Materials.Sprite])
        {
            painter.Material = material;
            painter.DrawSprite(Sprite.Get("board/fx/dot"), Speck, new Paint(Color.Clear, Flash: 1));
        }
    }
}
