namespace Pellum.App;

/// <summary>Marks a constructor, parameter, field, property or method for the container to fill or call.</summary>
[AttributeUsage(
    AttributeTargets.Constructor
        | AttributeTargets.Parameter
        | AttributeTargets.Field
        | AttributeTargets.Property
        | AttributeTargets.Method
)]
public sealed class InjectAttribute(object? identifier = null) : Attribute
{
    /// <summary>Selects the binding that was given this identifier with <c>As</c>.</summary>
    public object? Identifier { get; } = identifier;
}
