namespace Pellum.App;

/// <summary>The identifiers under which the game's containers are registered.</summary>
public enum InjectionContainers
{
    Root,
    Meta,
    PellumGame,
    LevelSelector,
    TruckEditor,
    AudioService,
}
