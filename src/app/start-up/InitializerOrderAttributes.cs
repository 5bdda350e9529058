namespace Pellum.App;

/// <summary>Records that a start-up step must be listed after another.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class InitializeAfterAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>Records that a start-up step must be listed before another.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class InitializeBeforeAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
