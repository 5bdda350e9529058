using System.Reflection;

namespace Pellum.App;

/// <summary>Something that the console's panel shows: a widget or a group of them.</summary>
public interface HtmlConvertible;

/// <summary>A widget whose choices can change while the game runs.</summary>
public interface ICMDDynamicWidget
{
    void TryRefresh();
}

/// <summary>The base of the attributes that put a member on the console's panel. Their order defaults to their line.</summary>
public abstract class CMDWidget(int order, string? absolutePath, string? isVisibleFunc, string? context)
    : CMDAttribute,
        HtmlConvertible
{
    private Func<object?>? isVisible;

    public int ShowOrder { get; } = order;

    /// <summary>The group it is shown in, such as "/Cheats/Life".</summary>
    public string? AbsolutePath { get; } = absolutePath;

    /// <summary>The paths of its groups, outermost first.</summary>
    public IReadOnlyList<string> ParentGroups { get; } = BreakIntoGroups(absolutePath);

    /// <summary>The name of a member that tells whether it is shown.</summary>
    public string? IsVisibleFunction { get; } = isVisibleFunc;

    /// <summary>A context that must be active for it to be shown.</summary>
    public string? Context { get; } = context;

    public bool IsVisible =>
        (Context is null || CMD.Instance.IsContextActive(Context))
        && (isVisible ??= FindReader(IsVisibleFunction))?.Invoke() is not false;

    /// <summary>"A/B/C" gives "A", "A/B" and "A/B/C".</summary>
    public static string[] BreakIntoGroups(string? path) =>
        string.IsNullOrEmpty(path)
            ? []
            : [.. Enumerable.Range(1, path.Length - 1).Where(i => path[i] == '/').Select(i => path[..i]), path];

    /// <summary>Reads a field, a property or a method without parameters, beside the marked member. Null if there is none.</summary>
    protected Func<object?>? FindReader(string? name) =>
        Member?.DeclaringType?.GetMember(name ?? "", CMDHelper.AnyMember | BindingFlags.FlattenHierarchy) switch
        {
            [MethodInfo method, ..] when method.GetParameters() is [] => () => method.Invoke(ObjectInstance, null),
            [PropertyInfo { CanRead: true } property, ..] => () => property.GetValue(ObjectInstance),
            [FieldInfo member, ..] => () => member.GetValue(ObjectInstance),
            _ => null,
        };
}
