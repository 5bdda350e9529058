namespace Pellum.MetaGame;

/// <summary>The variants of the early game that are tested against each other.</summary>
public enum RevampGroup
{
    Control,
    MetaRevamp,
    GamePlayControl,
    GameplayTest,
}

/// <summary>Published whenever a group's configuration becomes the active one.</summary>
public readonly record struct RevampGroupAssignedEvent : IEvent;

/// <summary>Assigns the player to one variant of the early game, once and for all.</summary>
public interface IRevampService
{
    RevampConfig GetConfig();
}
