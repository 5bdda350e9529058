namespace Pellum.MetaGame;

/// <summary>
/// A flat set in front of the current street. Places are pixels of the 1080 x 1920 layout, counted from the top left;
/// the actors' are those of their feet.
/// </summary>
internal sealed record SceneryLayout(string Name, Vector2 A, Vector2 B, float ActorScale)
{
    /// <summary>The pixel of the landing view on which the camera closes in, and by how much.</summary>
    public (float X, float Y, float Zoom) View { get; init; } = (540f, 960f, 1f);

    /// <summary>Whether the player's truck stands between the set and the street.</summary>
    public bool ShowsTruck { get; init; }

    public PropLayout[] Behind { get; init; } = [];
    public PropLayout[] InFront { get; init; } = [];

    /// <summary>
    /// Props laid out in the bottom-left corner, under the others in front. When a line takes that corner they go
    /// over to the bottom-right one, each to the mirror of its place but drawn as it is, and a little further back
    /// where the bar's gift box would stand in front of them.
    /// </summary>
    public PropLayout[] InFreeCorner { get; init; } = [];
    public (ParticleRecipe Recipe, float X, float Y, bool InFront)? Effect { get; init; }

    /// <summary>People of the story who are in the scene without a line, between the set behind and the actors.</summary>
    public Extra[] Extras { get; init; } = [];

    /// <summary>A prop of the second actor's rig that this scene puts in their hand.</summary>
    public string? HeldByB { get; init; }
}

/// <summary>A figure who acts out one loop, with its feet on a pixel of the set. Unmirrored, it looks left.</summary>
internal sealed record Extra(
    HeroFigure Figure,
    Vector2 Feet,
    float Scale,
    bool Mirrored,
    Func<HeroFigure, Clip> Acting
);
