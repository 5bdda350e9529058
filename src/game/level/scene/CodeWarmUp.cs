using System.Reflection;
using System.Runtime.CompilerServices;
using Luvra.Common;
using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>
/// Compiles the code of a turn and of its show on an idle core, so that the first move does not stop to have it compiled.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>One type from each namespace that a turn or its show runs in: the board, its effects, pools and sound.</summary>
    private static readonly Type[] Samples =
    [
        typeof(EventScheduler),
        typeof(PellumGameSystem),
        typeof(LevelCore),
        typeof(ParticleSystem),
        typeof(Tween),
        typeof(VFXFactory),
        typeof(RandomPlayableContainer),
    ];

    private static Task? compiling;

    public static void Start() => compiling ??= Task.Run(CompileAll);

    private static void CompileAll()
    {
        var methods =
            from sample in Samples
            from type in sample.Assembly.GetTypes()
            where
                type.Namespace == sample.Namespace
                && !type.ContainsGenericParameters
                && !type.IsSubclassOf(typeof(Delegate))
            from method in type.GetMethods(Declared)
                .Concat<MethodBase>(type.GetConstructors(Declared & ~BindingFlags.Static))
            where !method.IsAbstract && !method.ContainsGenericParameters
            select method;
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
