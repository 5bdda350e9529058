namespace Pellum.App;

/// <summary>Says what a key is bound to.</summary>
public interface IBindingFactory
{
    /// <summary>One shared instance of the key type itself, made on first use.</summary>
    IBindingConditionFactory ToSingleton();

    /// <summary>One shared instance of <typeparamref name="T"/>, made on first use.</summary>
    IBindingConditionFactory ToSingleton<T>();

    /// <summary>A new instance at every resolution.</summary>
    IBindingConditionFactory ToTransient(Type type);

    IBindingConditionFactory ToInstance<T>(T instance);
}

/// <summary>Qualifies the binding that was just made.</summary>
public interface IBindingConditionFactory
{
    /// <summary>Makes the binding answer only requests that carry this identifier.</summary>
    IBindingConditionFactory As(object identifier);

    /// <summary>Includes the binding in <see cref="Injector.ResolveAllEagerSingletons"/>.</summary>
    IBindingConditionFactory AsEager();
}
