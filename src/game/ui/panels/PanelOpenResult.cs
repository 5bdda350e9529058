namespace Pellum.UI;

/// <summary>What a show hands back: the panel, and a task that completes when it is dismissed.</summary>
/// <remarks>Both can be null only for a show that had to wait for an earlier show of the same panel.</remarks>
public readonly record struct PanelOpenResult<K, V>(V? Panel, Task<bool>? OpenTask)
    where V : PanelBase;
