/*
 * Turns a requested type and identifier into a value. A request passes the BeforeResolve handlers,
 * a lookup of bindings that climbs to the parent when the key is missing here, production of the
 * value, and the AfterResolve handlers. Production asks the BindingEvaluation handlers first and
 * otherwise constructs an object, calls a factory or hands out a shared value. The cache of shared
 * values is the binding itself: its Value starts as a type and is overwritten with the instance
 * built from it.
 */
namespace Pellum.App;

/// <summary>
/// Produces values from bindings. The first binding of a key that answers wins, and a key that this injector lacks is
/// looked up in its parent. Main thread only.
/// </summary>
public partial class Injector
{
    private readonly Injector? parentInjector;

    protected Injector(ReflectionCache cache, Binder binder, Injector? parentInjector)
    {
        Cache = cache;
        Binder = binder;
        // The binder stamps this owner on each binding added from now on. A binding without an
        // owner is treated in Produce as belonging to the injector that resolves it.
        binder.BindingsOwner = this;
        this.parentInjector = parentInjector;
    }

    public event TypeResolutionHandler? BeforeResolve;
    public event TypeResolutionHandler? AfterResolve;
    public event BindingEvaluationHandler? BindingEvaluation;
    public event BindingResolutionHandler? BindingResolution;
    public event BindingResolutionHandler? AfterSingletonInstantiation;

    public ReflectionCache Cache { get; }
    public Binder Binder { get; }

    public T Resolve<T>(object? identifier = null) => (T)Resolve(typeof(T), identifier)!;

    public object? Resolve(Type type, object? identifier = null) => Resolve(new InjectionContext(type, identifier));

    /// <summary>Resolves each of this injector's own bindings that the filter accepts, for the side effects.</summary>
    public void Resolve(Predicate<BindingInfo> filter)
    {
        foreach (var binding in Binder.GetBindings().FindAll(filter))
            Resolve(binding.Type, binding.Identifier);
    }

    public void ResolveAllEagerSingletons() =>
        Resolve(binding => binding is { InstanceType: BindingInstance.Singleton, Eager: true });

    private object? Resolve(in InjectionContext request)
    {
        object? result = null;
        // A handler that returns false ends the request here, and even a null result goes to the
        // caller without an exception. If they all return true, the lookup overwrites whatever
        // they put in result.
        if (!Consult(BeforeResolve, request, ref result))
            return result;

        // An array asked for with Member set to None is looked up as a key of its own, not
        // gathered from its element type.
        var wantsAll = request.MemberType.IsArray && request.Member != InjectionMember.None;
        result = wantsAll ? ResolveMultiple(request) : ResolveFirst(request);
        if (!Consult(AfterResolve, request, ref result))
            return result;

        // Null gets this far when the key has bindings but none answers the request; the
        // AfterResolve handlers have by then had their chance to supply a value.
        return result
            ?? throw new InjectorException(
                $"Unable to resolve type \"{request.MemberType}\" when injecting into \"{request.ParentType}\""
            );
    }

    private object? ResolveFirst(in InjectionContext request)
    {
        var bindings = FindBindings(request.MemberType) ?? throw NotBound(request.MemberType);
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Answers(request))
                return Produce(bindings[i]);
        }
        return null;
    }

    /// <summary>
    /// Takes the request by value because a lambda cannot capture an in parameter. If two of three
    /// bindings answer, the array has length 2; if none does, it is empty, not null, so the caller
    /// gets no exception.
    /// </summary>
    private Array ResolveMultiple(InjectionContext request)
    {
        var bindings = FindBindings(request.MemberType.GetElementType()!) ?? throw NotBound(request.MemberType);
        var values = bindings.Where(binding => binding.Answers(request)).Select(Produce).ToArray();
        // An object array cannot stand in for, say, a string array, so the values are copied into
        // one of the requested type.
        var typed = Array.CreateInstanceFromArrayType(request.MemberType, values.Length);
        values.CopyTo(typed, 0);
        return typed;
    }

    private IReadOnlyList<BindingInfo>? FindBindings(Type type) =>
        Binder.GetBindingsFor(type) ?? parentInjector?.FindBindings(type);

    private object Produce(BindingInfo binding)
    {
        // A shared value is built by its own injector, so that it never holds on to a short-lived child's services.
        var owner = binding.BindingsOwner ?? this;
        // A transient is built by the injector that was asked, even when the binding came from its
        // parent, whereas shared values and factories are built by the owner. A transient whose
        // Value is not a type must be answered by a handler, or the cast throws.
        var value =
            Evaluate(ref binding)
            ?? binding.InstanceType switch
            {
                BindingInstance.Transient => Instantiate((Type)binding.Value),
                BindingInstance.Factory => ((IFactory)owner.SharedValueOf(binding)).Create(),
                _ => owner.SharedValueOf(binding),
            };
        BindingResolution?.Invoke(this, ref binding, ref value);
        return value;
    }

    private object? Evaluate(ref BindingInfo binding)
    {
        // Handlers are called one by one, since invoking the combined delegate would return only
        // the last one's answer. The first value that is not null wins.
        foreach (var handler in Delegate.EnumerateInvocationList(BindingEvaluation))
        {
            if (handler(this, ref binding) is { } value)
                return value;
        }
        return null;
    }

    private object SharedValueOf(BindingInfo binding)
    {
        if (binding.Value is not Type type)
            return binding.Value;
        // If building A resolves B and B resolves A, the second request for A finds Value still a
        // type and the flag set, and throws here instead of recursing without end.
        if (binding.IsUnderConstruction)
            throw new InjectorException($"The type \"{type}\" depends on itself.");

        object instance;
        binding.IsUnderConstruction = true;
        try
        {
            binding.Value = instance = Instantiate(type);
        }
        finally
        {
            // Cleared on failure too: Value is then still the type, so a later request can try
            // again.
            binding.IsUnderConstruction = false;
        }

        // Factory objects are built here as well, so the test keeps the event to singletons, once
        // for each successful construction.
        if (binding.InstanceType == BindingInstance.Singleton)
            AfterSingletonInstantiation?.Invoke(this, ref binding, ref instance);
        return instance;
    }

    private bool Consult(TypeResolutionHandler? handlers, in InjectionContext request, ref object? result)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            if (!handler(this, request, ref result))
                return false;
        }
        return true;
    }

    private static InjectorException NotBound(Type type) => new($"Trying to resolve a non-bound type \"{type}\".");
}
