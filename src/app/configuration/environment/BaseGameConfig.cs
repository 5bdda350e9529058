namespace Pellum.App;

/// <summary>The base of the settings that differ between environments, such as addresses and switches.</summary>
public abstract class BaseGameConfig
{
    public string Environment { get; init; } = "";

    /// <summary>The configuration that this one was derived from.</summary>
    public BaseGameConfig? ReferenceConfig { get; init; }

    public bool AvailableAtRuntime { get; init; } = true;
}

/// <summary>Marks a setting whose value is the same in every environment.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnvironmentIndependentAttribute : Attribute;
