namespace Pellum.Level;

/// <summary>Shows the hits that a blocker has taken: its first look untouched, the next after each hit, and at last none.</summary>
public sealed class LayerStack(SpriteRenderer renderer, IReadOnlyList<Sprite> looks)
{
    public SpriteRenderer Renderer => renderer;

    public IReadOnlyList<Sprite> Looks { get; private set; } = looks;

    /// <summary>The index of the look in view.</summary>
    public int DamageCounter { get; private set; }

    public bool IsSpent => DamageCounter >= Looks.Count;

    /// <summary>The looks "name-N" down to "name-1", for art that is numbered by the health left.</summary>
    public static Sprite[] ByHealth(string name, int maxHealth, string suffix = "") =>
        [.. Enumerable.Range(0, maxHealth).Select(hits => Sprite.Get($"{name}-{maxHealth - hits}{suffix}"))];

    public void Reset() => ApplyHits(0);

    public void Step() => ApplyHits(DamageCounter + 1);

    public void ShowHealth(int health) => ApplyHits(Looks.Count - health);

    /// <summary>Shows the look after so many hits in all, of another set of looks if one is given.</summary>
    public void ApplyHits(int hits, IReadOnlyList<Sprite>? variant = null)
    {
        Looks = variant ?? Looks;
        DamageCounter = Math.Clamp(hits, 0, Looks.Count);
        renderer.Enabled = !IsSpent;
        if (!IsSpent)
            renderer.Sprite = Looks[DamageCounter];
    }
}
