namespace Pellum.Level;

/// <summary>Marks the object that stands for the board's controller.</summary>
public sealed class SwitcherControllerView : Component;

/// <summary>Marks an object that stands for a cell with nothing to show.</summary>
public sealed class SwitcherEmptyView : Component;

/// <summary>Marks the place where a level's first cookies appear.</summary>
public sealed class InitialCookieSpawner : Component;

/// <summary>Marks an object that the level editor must not pick.</summary>
public sealed class LevelEditorPickingDisable : Component;
