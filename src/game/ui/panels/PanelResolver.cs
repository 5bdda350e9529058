namespace Pellum.UI;

/// <summary>Finds the asset key of a panel's template.</summary>
public interface PanelResolver<in K>
{
    string ResolveId(K panelId);
}

/// <summary>Looks panels up in a table, which its owner may go on changing.</summary>
public sealed class SimplePanelIdResolver<K>(IReadOnlyDictionary<K, string> panelReferences) : PanelResolver<K>
{
    public string ResolveId(K panelId) => panelReferences[panelId];
}
