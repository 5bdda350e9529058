namespace Pellum.UI;

/// <summary>How an item is presented: its name, and the key of its icon.</summary>
public sealed record UIAssetDefinition(string Name, string Sprite);

/// <summary>An item's name with its icon loaded.</summary>
public sealed record UIAssetConfig(string Name, Sprite Sprite);
