namespace Pellum.App;

/// <summary>Makes sure that each class is reflected over once per process.</summary>
public sealed class ReflectionCache
{
    private static readonly ReflectionCache instance = new();
    private readonly Dictionary<Type, ReflectedClass> classes = [];

    public static ReflectionCache GetInstance() => instance;

    public ReflectedClass GetClass(Type type)
    {
        if (!classes.TryGetValue(type, out var reflected))
            classes[type] = reflected = new ReflectedClass(type);
        return reflected;
    }

    /// <summary>Reads ahead the classes that a binder's bindings name.</summary>
    public void CacheFromBinder(Binder binder)
    {
        foreach (var binding in binder.GetBindings().Where(b => b.InstanceType != BindingInstance.Factory))
            GetClass(binding.GetValueType());
    }
}
