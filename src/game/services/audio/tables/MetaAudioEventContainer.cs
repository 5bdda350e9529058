using Luvra.Common;

namespace Pellum.Shared;

/// <summary>The moments of the screens round the levels that can have a sound.</summary>
public enum MetaAudioEvent
{
    GroceryBoxAppear,
    GroceryBoxSideShake,
    GroceryBoxUpShake,
    GroceryBoxOpen,
    GroceryBoxCardFlyIn,
    GroceryBoxCardSpin,
    CookBookOpen,
    CookBookClose,
    GenericButton,
    TruckInteriorUpgrade,
    TruckLevelUp,
    RecipeCreate,
    RecipeUpgrade,
    RecipeBadgeAdded,
    RecipeCardAppears,
}

/// <summary>One row of a <see cref="MetaAudioEventContainer"/>.</summary>
public sealed record MetaAudioEventEntry(MetaAudioEvent EventId, ContainerID? ContainerId);

/// <summary>The containers of the <see cref="MetaAudioEvent"/> moments.</summary>
public sealed class MetaAudioEventContainer(params MetaAudioEventEntry[] entries) : AudioEventContainer
{
    public override void PopulateEvents(IDictionary<Enum, string> events) =>
        Populate(events, entries.Select(entry => ((Enum)entry.EventId, entry.ContainerId)));
}
