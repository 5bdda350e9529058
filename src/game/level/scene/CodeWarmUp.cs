using System.Reflection;
using System.Runtime.CompilerServices;
using Pellum.Board;
using Pellum.Engine.Particles;
using Pellum.Engine.Tweening;
using Vasklo;

namespace Pellum.Level;

/// <summary>Compiles the code of a turn on an idle core, so that the first move does not stop to have it compiled.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>One type from each namespace that a turn runs in.</summary>
    private static readonly Type[] Samples =
    [
        typeof(EventScheduler),
        typeof(PellumGameSystem),
        typeof(LevelCore),
        typeof(ParticleSystem),
        typeof(Tween),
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
            where !method.IsAbstract && !method.ContainsGenericParameters
            select method;
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
