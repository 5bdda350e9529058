using Pellum.Engine;
using Pellum.Items;

namespace Pellum.MetaGame;

/// <summary>The swappable things in the kitchen.</summary>
internal static class KitchenParts
{
    public static IReadOnlyDictionary<PellumItemType, Template> All { get; } =
        new Dictionary<PellumItemType, Template>();
}
