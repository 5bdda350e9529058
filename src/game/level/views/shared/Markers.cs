using Pellum.Engine;

namespace Pellum.Level;

/// <summary>Marks the object that stands for the board's controller.</summary>
public sealed class SwitcherControllerView : Component;

/// <summary>Marks an object that stands for a cell with nothing to show.</summary>
public sealed class SwitcherEmptyView : Component;
