namespace Pellum.App;

/// <summary>
/// An authored table from a kind of thing to how it looks or behaves, in the order it was written. Each holder derives
/// its own: <c>sealed class PellumLootBoxMap : DefinitionMap&lt;Location, LootBoxDefinition&gt;;</c>
/// </summary>
public abstract class DefinitionMap<TKey, TValue> : OrderedDictionary<TKey, TValue>
    where TKey : notnull;
