/*
 * Dims a set of board cells with dark translucent squares: Cover and Uncover only choose the goal,
 * OnUpdate moves one shared opacity towards it over a quarter of a second, and Draw paints the
 * cells with the result.
 */
using Vasklo;

namespace Pellum.Tutorial;

/// <summary>Shades the cells that a step is not about.</summary>
internal sealed class GrayBoxes : Renderer
{
    private const float FadeSeconds = 0.25f;

    private static readonly Color Shade = Color.Hex(0x0C1430, 0.66f);

    private readonly List<byte4> covered = [];
    private float shown;
    private bool showing;

    public void Cover(IEnumerable<byte4> cells)
    {
        covered.Clear();
        covered.AddRange(cells);
        showing = true;
    }

    /// <summary>
    /// Leaves the cells in the list, since Draw still needs them while the squares fade out.
    /// </summary>
    public void Uncover() => showing = false;

    protected override void OnUpdate() =>
        shown = MathUtil.MoveTowards(shown, showing ? 1f : 0f, Time.Delta / FadeSeconds);

    protected override void Draw(Painter painter)
    {
        if (shown == 0f)
            return;
        foreach (var cell in covered)
            painter.DrawSprite(
                Sprite.White,
                new Rect(cell.x - 0.5f, cell.y - 0.5f, 1f, 1f),
                Shade.WithAlpha(Shade.A * shown)
            );
    }
}
