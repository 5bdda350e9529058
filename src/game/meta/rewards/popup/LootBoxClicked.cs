namespace Pellum.MetaGame;

/// <summary>The player has pressed a reward box's button.</summary>
public readonly record struct LootBoxClicked : IEvent;
