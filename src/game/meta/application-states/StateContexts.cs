namespace Pellum.MetaGame;

/// <summary>Goes with a transition towards the landing screen.</summary>
public sealed record MetaStateContext : IStateContext;

/// <summary>Goes with the transition into a new player's opening level.</summary>
public sealed record FirstRunStateContext : IStateContext;

/// <summary>Goes with a transition towards the level selector, which plays with this truck.</summary>
public sealed record LevelSelectorStateContext(PellumItemType Truck) : IStateContext;
