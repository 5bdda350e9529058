namespace Pellum.App;

/// <summary>How a binding produces its value.</summary>
public enum BindingInstance
{
    Transient,
    Singleton,
    Factory,
}

/// <summary>The value of a <see cref="BindingInstance.Factory"/> binding: asked anew at each resolution.</summary>
public interface IFactory
{
    object Create();
}

/// <summary>One entry of a container: a key type and the way to produce its value.</summary>
public sealed class BindingInfo(Type type, object value, BindingInstance instanceType)
{
    public Type Type { get; } = type;

    /// <summary>A type still to be constructed, an existing instance, or a factory.</summary>
    public object Value { get; set; } = value;

    public BindingInstance InstanceType { get; } = instanceType;
    public object? Identifier { get; set; }
    public Predicate<InjectionContext>? Condition { get; set; }
    public bool Eager { get; set; }
    public Injector? BindingsOwner { get; internal set; }

    internal bool IsUnderConstruction { get; set; }

    public Type GetValueType() => Value as Type ?? Value.GetType();

    public override string ToString() =>
        $"Type: {Type.Name}\n"
        + $"Bound to: {Value} ({(Value is Type ? "type" : $"instance [{Value.GetHashCode()}]")})\n"
        + $"Binding type: {InstanceType}\n"
        + $"Identifier: {Identifier ?? "-"}\n"
        + $"Conditions: {(Condition is null ? "no" : "yes")}\n";

    internal bool Answers(in InjectionContext request) =>
        (Condition is null || Condition(request with { InjectType = Type })) && Equals(request.Identifier, Identifier);
}
