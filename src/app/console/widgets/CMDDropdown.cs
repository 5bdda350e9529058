using System.Runtime.CompilerServices;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A choice among the members of an enumeration, or among texts.</summary>
/// <param name="optionsMethod">For a text: the method, property or field of the same type that lists the options.</param>
public sealed class CMDDropdown(
    string? label = null,
    string? optionsMethod = null,
    [CallerLineNumber] int order = 0,
    string? groupPath = null,
    string? isVisibleFunc = null,
    string? context = null
) : CMDValueWidget(label, order, groupPath, isVisibleFunc, context), ICMDDynamicWidget
{
    private Func<string[]>? retrieveOptionsFunc;
    private string[]? optionsCache;

    /// <summary>As they were when it was first shown, or last refreshed.</summary>
    public string[] Options => optionsCache ??= RetrieveOptions();

    /// <summary>Whether the last choice was written.</summary>
    public bool HasChanged { get; private set; }

    public string[] RetrieveOptions() => (retrieveOptionsFunc ??= FindSource())();

    /// <summary>The index of the member's value, or -1.</summary>
    public int GetValue() => Array.IndexOf(Options, Value?.ToString());

    public bool UpdateValue(int index)
    {
        if (Options.ElementAtOrDefault(index) is not { } option)
            return false;

        SetValue(Type.IsEnum ? Enum.Parse(Type, option) : option);
        return true;
    }

    public void OnValueChanged(int index)
    {
        HasChanged = UpdateValue(index);
        CMD.Instance.CommandWidgetsManager.UpdateWidgets();
    }

    public void TryRefresh()
    {
        if (optionsCache is null || RetrieveOptions() is not [_, ..] options || options.SequenceEqual(optionsCache))
            return;

        optionsCache = options;
        OnValueChanged(0);
    }

    private Func<string[]> FindSource()
    {
        if (Type.IsEnum)
            return () => Enum.GetNames(Type);
        if (FindReader(optionsMethod) is { } read && read() is IEnumerable<string>)
            return () => [.. read() as IEnumerable<string> ?? []];

        Log.Warning("No options found for the dropdown");
        return () => [];
    }
}
