using System.Reflection;

namespace Orvel.Halvic;

/// <summary>
/// Creates each module once, after the modules that its constructor takes, and disposes them in the reverse order. The
/// dependencies must never form a cycle.
/// </summary>
public sealed class HalvicInstantiator : ITypeInstantiator
{
    private readonly Dictionary<Type, Func<HalvicModule?>> instantiators = [];
    private readonly Dictionary<Type, HalvicModule> modules = [];
    private readonly DisposingQueue disposingQueue = new();

    public event ModuleEvent? RegisterTypeBegin;
    public event ModuleEvent? RegisterTypeCompleted;
    public event ModuleEvent? InitializingTypeBegin;
    public event ModuleEvent? InitializingTypeCompleted;

    /// <summary>A module was asked for that is not registered.</summary>
    public event ModuleEvent? InitializingTypeFailed;

    public void RegisterModule<TModule>(Func<TModule?> instantiate)
        where TModule : HalvicModule
    {
        RegisterTypeBegin?.Invoke(typeof(TModule));
        instantiators[typeof(TModule)] = instantiate;
        RegisterTypeCompleted?.Invoke(typeof(TModule));
    }

    /// <summary>The module if it exists; this creates nothing.</summary>
    public HalvicModule? Find(Type type) => modules.GetValueOrDefault(type);

    public TModule? InitializeInstance<TModule>()
        where TModule : HalvicModule
    {
        InitializeInstance(typeof(TModule));
        return (TModule?)Find(typeof(TModule));
    }

    public void InitializeInstance(Type type)
    {
        if (modules.ContainsKey(type) || disposingQueue.IsDisposed)
            return;

        foreach (var dependency in ParametersOf(type).Where(IsModule))
            InitializeInstance(dependency);

        if (!instantiators.TryGetValue(type, out var instantiate))
        {
            InitializingTypeFailed?.Invoke(type);
            return;
        }

        InitializingTypeBegin?.Invoke(type);
        if (disposingQueue.With(instantiate) is { } module)
            modules[type] = module;

        InitializingTypeCompleted?.Invoke(type);
    }

    /// <summary>Calls a binding's constructor with the modules that exist and, in between them, the given values in order.</summary>
    /// <param name="withheld">A dependency to pass as absent even though it exists.</param>
    public TModule Construct<TModule>(object?[] values, Type? withheld = null)
        where TModule : HalvicModule
    {
        var remaining = new Queue<object?>(values);
        object? ArgumentFor(Type parameter) =>
            !IsModule(parameter) ? remaining.Dequeue()
            : parameter == withheld ? null
            : Find(parameter);

        object?[] arguments = [.. ParametersOf(typeof(TModule)).Select(ArgumentFor)];
        return (TModule)
            ConstructorOf(typeof(TModule))
                .Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    /// <summary>Afterwards no module exists and none is created again.</summary>
    public void DisposeAll()
    {
        disposingQueue.Dispose();
        modules.Clear();
    }

    private static ConstructorInfo ConstructorOf(Type module) => module.GetConstructors()[0];

    private static IEnumerable<Type> ParametersOf(Type module) =>
        ConstructorOf(module).GetParameters().Select(parameter => parameter.ParameterType);

    private static bool IsModule(Type type) => type.IsSubclassOf(typeof(HalvicModule));
}
