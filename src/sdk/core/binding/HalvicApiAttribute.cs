namespace Orvel.Halvic;

/// <summary>
/// Marks a struct named after its module, plus "Api", as that module's function table. A slot declared as a function
/// pointer must be filled by the library; one declared as a plain address is never taken and may be null.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class HalvicApiAttribute : Attribute
{
    /// <summary>The instantiate entry point ends in "_android".</summary>
    public bool Android { get; init; }

    /// <summary>The table stands before the state in the module record.</summary>
    public bool TableFirst { get; init; }

    /// <summary>False when the module record is the state alone. Even an empty table takes up a word.</summary>
    public bool HasTable { get; init; } = true;

    public int StateSize { get; init; } = 16;

    /// <summary>What errors call the module, where that is not its name.</summary>
    public string? Title { get; init; }
}
