namespace Pellum.MetaGame;

/// <summary>A level is about to be entered.</summary>
public readonly record struct LoadGamePlay(LoadGameSource Source) : IEvent;

/// <summary>A level has been left for the meta-game's screens.</summary>
public readonly record struct GamePlayLeftEvent : IEvent;

/// <summary>What a <see cref="SwitcherGameEvent"/> asks for.</summary>
public enum SwitcherEventType
{
    Invalid = -1,
    SpawnHeroInSwitcher = 10,
}

/// <summary>A request to the board from outside the level.</summary>
public readonly record struct SwitcherGameEvent(SwitcherEventType Type) : IEvent;
