namespace Vasklo;

/// <summary>What the number under an <see cref="InspectorAttribute"/> stands for.</summary>
public enum InspectorType
{
    Tag,
    Visual,
}

/// <summary>Tells tools that a number is a binding tag (or a group of them) or a visual id.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class InspectorAttribute(InspectorType type, bool group = false) : Attribute
{
    public InspectorType Type { get; } = type;

    public bool Group { get; } = group;
}

/// <summary>Tells tools that a member lists transaction commands.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class TransactionInspectorAttribute : Attribute;

/// <summary>Marks a setter that is lost unless it gets its actor by reference.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ActorSetByRefSanityCheck : Attribute;
