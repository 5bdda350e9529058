using Pellum.MetaGame;

namespace Pellum.UI;

/// <summary>The things of the street scene that its views are arranged round.</summary>
public sealed record ViewContext(
    Character Chef,
    Transform? TruckTransform,
    Transform? TruckAnchor,
    Transform? EnvironmentTransform
);
