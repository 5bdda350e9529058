namespace Pellum.MetaGame;

/// <summary>The time of day at a street corner.</summary>
internal enum StreetLight
{
    Day,
    Sunset,
    Night,
}

/// <summary>One entry of the street corners' document.</summary>
/// <param name="Art">The folder that holds its layers and its thumbnail.</param>
/// <param name="FilterColor">Written as "#RRGGBB".</param>
/// <param name="Flurry">A sprite that flutters down over the street, if any.</param>
internal sealed record StreetLayout(
    string Name,
    string Art,
    StreetLight Light,
    string FilterColor,
    LuvraEventsEnums Ambience,
    int Clouds,
    int Birds,
    string? Flurry,
    PropLayout[]? Props
);

/// <summary>A thing in the street, with its pivot on a pixel of the layout, counted from the top left.</summary>
internal sealed record PropLayout(string Sprite, float X, float Y, PropMotion Motion)
{
    public float Scale { get; init; } = 1f;
    public bool Mirrored { get; init; }

    /// <summary>On the skyline, behind the houses.</summary>
    public bool Far { get; init; }
}
