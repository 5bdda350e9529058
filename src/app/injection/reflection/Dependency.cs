/*
 * Turns reflected parameters, fields, properties and methods into records that pair what must be
 * resolved (type, name and optional identifier) with the delegates or invoker that apply it.
 * ReflectedClass builds them in its constructor, so attributes need not be read again at each
 * injection.
 */
using System.Reflection;

namespace Pellum.App;

/// <summary>A parameter, field or property whose value comes from the container.</summary>
internal sealed record Dependency(Type Type, string? Name, object? Identifier)
{
    /// <summary>
    /// The array follows the order of the signature, so resolved values can be passed by position.
    /// An unmarked parameter is listed too, with a null Identifier.
    /// </summary>
    public static Dependency[] OfParameters(MethodBase method) =>
        Array.ConvertAll(
            method.GetParameters(),
            p => new Dependency(p.ParameterType, p.Name, p.GetCustomAttribute<InjectAttribute>()?.Identifier)
        );

    public static Dependency OfMember(MemberInfo member, Type type) =>
        new(type, member.Name, member.GetCustomAttribute<InjectAttribute>()?.Identifier);
}

/// <summary>A marked field or property.</summary>
internal sealed record AcessorInfo(
    InjectionMember Kind,
    Dependency Dependency,
    Func<object, object?>? Getter,
    Action<object, object?> Setter
)
{
    public static AcessorInfo Of(FieldInfo field) =>
        new(InjectionMember.Field, Dependency.OfMember(field, field.FieldType), field.GetValue, field.SetValue);

    /// <summary>
    /// Getter is null for a property that cannot be read, so test it before use.
    /// </summary>
    public static AcessorInfo Of(PropertyInfo property) =>
        new(
            InjectionMember.Property,
            Dependency.OfMember(property, property.PropertyType),
            property.CanRead ? property.GetValue : null,
            property.SetValue
        );
}

/// <summary>A marked method.</summary>
internal sealed record InjectedMethod(string Name, MethodInvoker Invoker, Dependency[] Parameters);
