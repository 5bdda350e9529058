namespace Pellum.Board;

/// <summary>Why another system wakes the controller.</summary>
public enum GenericSwitcherCall : byte
{
    BlockerRemoved,
}
