namespace Pellum.MetaGame;

/// <summary>The factors by which a level's presentation grows.</summary>
public sealed record GamePlayScaling(
    HeroScaling HeroScaling,
    CascadeScaling CascadeScaling,
    HeightScaling HeightScaling
);

/// <summary>A factor for each star, and one for a big hero.</summary>
public sealed record HeroScaling(IReadOnlyList<decimal> StarScaling, decimal BigHeroScaling);

/// <summary>A factor for each step of a cascade.</summary>
public sealed record CascadeScaling(IReadOnlyList<decimal> Scalings);

/// <summary>The factors for going up and for going down.</summary>
public sealed record HeightScaling(decimal Up, decimal Down);
