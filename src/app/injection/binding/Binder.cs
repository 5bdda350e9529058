namespace Pellum.App;

/// <summary>Hears of a binding being added, and may refuse it by throwing or replace it.</summary>
public delegate void BindingAddedHandler(Binder source, ref BindingInfo binding);

/// <summary>Hears of the bindings that one <see cref="Binder.Unbind"/> removes.</summary>
public delegate void BindingRemovedHandler(Binder source, Type type, IReadOnlyList<BindingInfo> bindings);

/// <summary>The bindings of one injector. Keys, and the bindings under each, keep the order they were added in.</summary>
public sealed class Binder
{
    private readonly OrderedDictionary<Type, List<BindingInfo>> typeBindings = [];

    public event BindingAddedHandler? BeforeAddBinding;
    public event BindingAddedHandler? AfterAddBinding;
    public event BindingRemovedHandler? BeforeRemoveBinding;
    public event BindingRemovedHandler? AfterRemoveBinding;

    public Injector? BindingsOwner { get; internal set; }

    public IBindingFactory Bind(Type type) => new BindingFactory(this, type);

    public bool ContainsBindingFor(Type type) => typeBindings.ContainsKey(type);

    public IReadOnlyList<BindingInfo>? GetBindingsFor(Type type) => typeBindings.GetValueOrDefault(type);

    /// <summary>A snapshot, so that resolving what it lists may add further bindings.</summary>
    public List<BindingInfo> GetBindings() => [.. typeBindings.Values.SelectMany(bindings => bindings)];

    /// <summary>Appends the binding to its key's list and returns it as the callbacks left it.</summary>
    public BindingInfo AddBinding(BindingInfo? binding)
    {
        if (binding is null)
            throw new BinderException("There is no binding to be bound.");
        if (binding.Value is Type { IsInterface: true })
            throw new BinderException("It's not possible to bind a key to an interface.");

        binding.BindingsOwner = BindingsOwner;
        BeforeAddBinding?.Invoke(this, ref binding);
        if (!typeBindings.TryGetValue(binding.Type, out var bindings))
            typeBindings[binding.Type] = bindings = [];
        bindings.Add(binding);
        AfterAddBinding?.Invoke(this, ref binding);
        return binding;
    }

    /// <summary>Removes a key, and with it every other key that has a value of that type.</summary>
    public void Unbind(Type type)
    {
        if (!ContainsBindingFor(type))
            return;

        var removed = GetBindings().FindAll(binding => binding.Type == type || binding.GetValueType() == type);
        BeforeRemoveBinding?.Invoke(this, type, removed);
        foreach (var binding in removed)
            typeBindings.Remove(binding.Type);
        AfterRemoveBinding?.Invoke(this, type, removed);
    }
}
