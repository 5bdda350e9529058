/*
 * Completes a Bind call. Each To method names the type that must fit the key, the value to store
 * and how it is shared; AddBinding checks the fit and passes a new BindingInfo to the binder. The
 * returned condition factory then edits that binding, which is already in the container.
 */
namespace Pellum.App;

/// <summary>Checks a value against its key and adds the binding.</summary>
internal sealed class BindingFactory(Binder binder, Type bindingType) : IBindingFactory
{
    public IBindingConditionFactory ToSingleton() => AddBinding(bindingType, bindingType, BindingInstance.Singleton);

    public IBindingConditionFactory ToSingleton<T>() => AddBinding(typeof(T), typeof(T), BindingInstance.Singleton);

    public IBindingConditionFactory ToTransient(Type type) => AddBinding(type, type, BindingInstance.Transient);

    /// <summary>
    /// The check against the key uses the declared T, not the run-time type of the instance.
    /// </summary>
    public IBindingConditionFactory ToInstance<T>(T instance) =>
        AddBinding(
            typeof(T),
            instance ?? throw new ArgumentNullException(nameof(instance), $"No {bindingType.Name} to bind."),
            BindingInstance.Singleton
        );

    private SingleBindingConditionFactory AddBinding(Type declaredType, object value, BindingInstance instanceType)
    {
        if (!TypeUtils.IsAssignable(bindingType, declaredType))
            throw new BindingException("The related type is not assignable from the source type.");

        // Wraps what the binder returns, because an event handler may have replaced the binding
        // made here.
        return new(binder.AddBinding(new BindingInfo(bindingType, value, instanceType)));
    }

    private sealed class SingleBindingConditionFactory(BindingInfo binding) : IBindingConditionFactory
    {
        public IBindingConditionFactory As(object identifier)
        {
            binding.Identifier = identifier;
            return this;
        }

        public IBindingConditionFactory AsEager()
        {
            binding.Eager = true;
            return this;
        }
    }
}
