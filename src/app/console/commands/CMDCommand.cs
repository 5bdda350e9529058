using Pellum.Engine;

namespace Pellum.App;

/// <summary>Makes a method a command that can be typed by its name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class CMDCommand(string description = "", bool hiddenInList = false, Key shortcut = Key.None) : CMDAttribute
{
    public string Description { get; } = description;
    public bool IsHiddenInList { get; } = hiddenInList;
    public Key Shortcut { get; } = shortcut;

    /// <summary>What is typed to run it.</summary>
    public virtual string Name => CMDHelper.GetCommandName(this);

    /// <summary>False for an alias too: names are told apart by their methods.</summary>
    public virtual bool IsAlias => false;
}

/// <summary>Makes a method a command under another name.</summary>
public sealed class CMDCommandAlias(
    string aliasName,
    string description = "",
    bool hiddenInList = false,
    Key shortcut = Key.None
) : CMDCommand(description, hiddenInList, shortcut)
{
    public string AliasName { get; } = aliasName;

    public override string Name => AliasName;
}
