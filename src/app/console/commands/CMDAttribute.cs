using System.Reflection;

namespace Pellum.App;

/// <summary>The base of the console's attributes. Registering binds each to the member it marks and that member's owner.</summary>
public abstract class CMDAttribute : Attribute
{
    public MemberInfo? Member { get; private set; }

    /// <summary>Null for a static command set.</summary>
    public object? ObjectInstance { get; private set; }

    public MethodInfo? MethodInfo => Member as MethodInfo;
    public FieldInfo? FieldInfo => Member as FieldInfo;
    public PropertyInfo? PropertyInfo => Member as PropertyInfo;

    /// <summary>Calls the marked method. What it throws reaches the caller as it is.</summary>
    public object? Invoke(params object?[] args) =>
        MethodInfo!.Invoke(ObjectInstance, BindingFlags.DoNotWrapExceptions, null, args, null);

    // Attributes compare by their fields unless told otherwise, and two alike are still two widgets.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    internal void BindTo(MemberInfo member, object? instance) => (Member, ObjectInstance) = (member, instance);
}
