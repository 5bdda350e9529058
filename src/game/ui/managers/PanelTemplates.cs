using System.Reflection;

namespace Pellum.UI;

/// <summary>Turns the builders marked with <see cref="PanelAttribute"/> into assets, and into the managers' tables.</summary>
public static class PanelTemplates
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly (PanelAttribute Mark, MethodInfo Builder)[] Marked =
    [
        .. from type in typeof(PanelBase).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(PanelBase))
        from method in type.GetMethods(OwnStatics)
        let mark = method.GetCustomAttribute<PanelAttribute>()
        where mark is not null
        select (mark, method),
    ];

    /// <summary>Such as "PopupId/PreLevelPop".</summary>
    public static string KeyOf(Enum id) => $"{id.GetType().Name}/{id}";

    /// <summary>Makes a builder the template behind an id's key, in place of any other, and returns that key.</summary>
    public static string Register(Enum id, Action<SceneObject> build, string? name = null)
    {
        Assets.Register(KeyOf(id), new Template(name ?? id.ToString(), build));
        return KeyOf(id);
    }

    /// <summary>Registers the templates of one kind of id. Their objects are named after their panel classes.</summary>
    internal static Dictionary<K, string> TableOf<K>()
        where K : struct, Enum
    {
        Dictionary<K, string> table = [];
        foreach (var (mark, builder) in Marked)
        {
            if (mark.Id is not K id)
                continue;
            var key = Register(id, builder.CreateDelegate<Action<SceneObject>>(), builder.DeclaringType!.Name);
            if (!mark.AddedAtRunTime)
                table.Add(id, key);
        }
        return table;
    }
}
