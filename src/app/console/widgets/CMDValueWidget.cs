namespace Pellum.App;

/// <summary>Has a value for the panel to show.</summary>
public interface ICMDValueProvider
{
    object? Value { get; }
}

/// <summary>The base of the widgets that show, and mostly edit, a field or a property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class CMDValueWidget(
    string? label,
    int order,
    string? groupPath,
    string? isVisibleFunc,
    string? context
) : CMDWidget(order, groupPath, isVisibleFunc, context), ICMDValueProvider
{
    public string Label => label ?? Member?.Name ?? "";

    /// <summary>The type of the marked member.</summary>
    public Type Type => FieldInfo?.FieldType ?? PropertyInfo?.PropertyType ?? throw NotValid();

    public virtual object? Value =>
        FieldInfo is { } member
            ? member.GetValue(ObjectInstance)
            : (PropertyInfo ?? throw NotValid()).GetValue(ObjectInstance);

    public void SetValue(object? value)
    {
        FieldInfo?.SetValue(ObjectInstance, value);
        PropertyInfo?.SetValue(ObjectInstance, value);
    }

    private InvalidOperationException NotValid() => new($"{GetType().Name} used in non-valid object");
}
