/*
 * Reads one type in its constructor and holds what injection will use: a constructor invoker,
 * accessors for marked members and invokers for marked methods, each with its dependencies.
 * Members are gathered by walking from the type up through its base classes. ReflectionCache
 * creates the instances and hands the same one out for later requests.
 */
using System.Reflection;

namespace Pellum.App;

/// <summary>Everything that injection needs to know about a class, read once and kept as prepared invokers.</summary>
public sealed class ReflectedClass
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Without DeclaredOnly, an inherited public or protected member would turn up again at each
    /// derived step of the walk and be injected more than once.
    /// </summary>
    private const BindingFlags Declared = Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    internal ReflectedClass(Type type)
    {
        Type = type;
        if (ChooseConstructor(type) is { } constructor)
        {
            Constructor = ConstructorInvoker.Create(constructor);
            ConstructorParameters = Dependency.OfParameters(constructor);
        }

        var lineage = Lineage(type).ToList();
        Accessors =
        [
            .. lineage.SelectMany(t => t.GetFields(Declared)).Where(IsMarked).Select(AcessorInfo.Of),
            .. lineage.SelectMany(t => t.GetProperties(Declared)).Where(IsMarked).Select(AcessorInfo.Of),
        ];
        // A marked override and the marked method it overrides share a base definition. The walk
        // meets the derived one first, so that is the one kept; keeping both would run the
        // override twice, because invoking the base method dispatches virtually.
        Methods =
        [
            .. lineage
                .SelectMany(t => t.GetMethods(Instance | BindingFlags.DeclaredOnly))
                .Where(IsMarked)
                .DistinctBy(method => method.GetBaseDefinition())
                .Select(method => new InjectedMethod(
                    method.Name,
                    MethodInvoker.Create(method),
                    Dependency.OfParameters(method)
                )),
        ];
    }

    public Type Type { get; }

    internal ConstructorInvoker? Constructor { get; }
    internal Dependency[] ConstructorParameters { get; } = [];

    /// <summary>The marked fields, then the marked properties.</summary>
    internal AcessorInfo[] Accessors { get; }

    internal InjectedMethod[] Methods { get; }

    /// <summary>
    /// A marked constructor wins; failing that, the one with the fewest parameters, so one taking
    /// none beats one taking two. Abstract classes and interfaces give null.
    /// </summary>
    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        var constructors = type.IsAbstract ? [] : type.GetConstructors(Instance);
        return Array.Find(constructors, IsMarked) ?? constructors.MinBy(c => c.GetParameters().Length);
    }

    // A base class's private members are only visible on that class. The base library marks none of its own.
    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && type.Assembly != typeof(object).Assembly; type = type.BaseType)
            yield return type;
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);
}
