namespace Pellum.App;

/// <summary>Adds behaviour to a container by listening to its binder and injector.</summary>
public interface IContainerExtension
{
    void Init(InjectionContainer container) { }

    void OnRegister(InjectionContainer container);

    void OnUnregister(InjectionContainer container);
}

/// <summary>Where services are bound and found. There is one for the application and a child for each scene.</summary>
public sealed class InjectionContainer : Injector, IDisposable
{
    private readonly List<IContainerExtension> extensions = [];
    private bool isInitialized;

    public InjectionContainer(object? identifier = null, InjectionContainer? parentContainer = null)
        : this(identifier, ReflectionCache.GetInstance(), new Binder(), parentContainer) { }

    public InjectionContainer(
        object? identifier,
        ReflectionCache cache,
        Binder binder,
        InjectionContainer? parentContainer
    )
        : base(cache, binder, parentContainer)
    {
        Identifier = identifier;
        Bind<InjectionContainer>().ToInstance(this);
    }

    public object? Identifier { get; }

    public IBindingFactory Bind<T>() => Binder.Bind(typeof(T));

    /// <summary>Whether this container itself, leaving its parent aside, has the key.</summary>
    public bool ContainsBindingFor<T>() => Binder.ContainsBindingFor(typeof(T));

    public void Unbind<T>() => Binder.Unbind(typeof(T));

    public InjectionContainer RegisterExtension<T>()
        where T : class, IContainerExtension
    {
        if (HasExtension(typeof(T)))
            return this;

        Bind<T>().ToTransient(typeof(T));
        var extension = Resolve<T>();
        extensions.Add(extension);
        extension.OnRegister(this);
        return this;
    }

    public T? GetExtension<T>()
        where T : class, IContainerExtension => (T?)GetExtension(typeof(T));

    public IContainerExtension? GetExtension(Type type) => extensions.Find(extension => extension.GetType() == type);

    public bool HasExtension(Type type) => GetExtension(type) is not null;

    public InjectionContainer Init()
    {
        if (isInitialized)
            return this;

        Cache.CacheFromBinder(Binder);

        // By index: an extension may register another one that it needs.
        for (var i = 0; i < extensions.Count; i++)
            extensions[i].Init(this);
        isInitialized = true;
        return this;
    }

    /// <summary>Unregisters the extensions. Bindings and their singletons stay.</summary>
    public void Dispose()
    {
        foreach (var extension in extensions)
            extension.OnUnregister(this);
        extensions.Clear();
    }
}
