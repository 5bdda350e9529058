namespace Pellum.App;

/// <summary>What is being injected when a resolution happens.</summary>
public enum InjectionMember
{
    None,
    Constructor,
    Method,
    Field,
    Property,
}

/// <summary>One request to an injector: what is wanted, and for whom.</summary>
public readonly record struct InjectionContext(
    Type MemberType,
    object? Identifier = null,
    InjectionMember Member = InjectionMember.None,
    string? MemberName = null,
    Type? ParentType = null,
    object? ParentInstance = null
)
{
    /// <summary>The key of the binding whose condition is being asked.</summary>
    public Type? InjectType { get; init; }
}
