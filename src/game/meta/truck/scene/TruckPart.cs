namespace Pellum.MetaGame;

/// <summary>The place of one swappable item on a truck. It is switched off until the item is shown.</summary>
public sealed class TruckPart(PellumItemType itemType, string addressableKey) : Component
{
    public PellumItemType ItemType { get; } = itemType;

    /// <summary>The key of the item's template.</summary>
    public string AddressableKey { get; } = addressableKey;

    public SceneObject? SpawnedItem { get; set; }
}

/// <summary>The effects of an item or, without a part, those that a whole category falls back on.</summary>
public sealed record TruckDecoration(
    TruckPart? TruckPart,
    IReadOnlyList<ParticleSystem> SelectParticles,
    IReadOnlyList<ParticleSystem> PreviewParticles
)
{
    public const string SelectMark = "Spawner";
    public const string PreviewMark = "Preview";

    /// <summary>Sorts the effects directly below a node by their names, leaving out those that play by themselves.</summary>
    public static TruckDecoration Below(Transform node, TruckPart? part = null)
    {
        var effects = node
            .Children.Select(child => child.SceneObject)
            .Where(child => child.Get<ParticleSystem>() is { PlayOnEnable: false })
            .ToLookup(child => MarkOf(child.Name));
        return new(part, Marked(SelectMark), Marked(PreviewMark));

        ParticleSystem[] Marked(string mark) =>
            [.. effects[mark].SelectMany(effect => effect.GetAllInChildren<ParticleSystem>(includeInactive: true))];
    }

    public IReadOnlyList<ParticleSystem> ParticlesFor(TruckLoadContext context) =>
        context == TruckLoadContext.Select ? SelectParticles : PreviewParticles;

    private static string? MarkOf(string name) =>
        Array.Find([SelectMark, PreviewMark], mark => name.Contains(mark, StringComparison.Ordinal));
}
