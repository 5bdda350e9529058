/*
 * Builds objects and fills their marked members from what the container resolves. Instantiate
 * picks the constructor from the reflection cache, resolves its arguments and passes the new
 * object to Inject, which handles accessors and then methods. Each dependency goes back through
 * Resolve with a context that says who is asking, so building one object can build others in turn.
 * Failures are wrapped on the way out, which makes the final message read as a path from the
 * outermost type to the cause.
 */
namespace Pellum.App;

public partial class Injector
{
    public event InstanceInjectionHandler? BeforeInject;
    public event InstanceInjectionHandler? AfterInject;

    /// <summary>Fills the marked fields and properties that are still empty, then calls every marked method.</summary>
    public T Inject<T>(T instance)
        where T : class
    {
        object target = instance;
        var reflected = Cache.GetClass(target.GetType());
        // The handler gets the target by reference and may swap it, but the members injected below
        // remain those of the type looked up before the event.
        BeforeInject?.Invoke(this, ref target, reflected);
        // Accessors come before methods so that a marked method can already use the injected
        // fields and properties.
        foreach (var accessor in reflected.Accessors)
            InjectAccessor(target, accessor);
        foreach (var method in reflected.Methods)
            InjectMethod(target, method);
        // Reached only if every member was injected; a failure above skips it.
        AfterInject?.Invoke(this, ref target, reflected);
        return (T)target;
    }

    private object Instantiate(Type type)
    {
        if (type.IsInterface)
            throw new InjectorException($"Interface \"{type}\" cannot be instantiated.");

        var reflected = Cache.GetClass(type);
        var constructor =
            reflected.Constructor ?? throw new InjectorException($"There are no constructors on the type \"{type}\".");
        // A constructor without parameters is invoked outside the wrapping in
        // ConstructWithArguments, so its exception is not turned into an InjectorException here.
        return Inject(
            reflected.ConstructorParameters.Length == 0 ? constructor.Invoke() : ConstructWithArguments(reflected)
        );
    }

    private object ConstructWithArguments(ReflectedClass reflected)
    {
        try
        {
            // The parent instance is null because the object does not exist until its arguments
            // do.
            var arguments = ResolveArguments(
                reflected.ConstructorParameters,
                InjectionMember.Constructor,
                reflected.Type,
                null
            );
            return reflected.Constructor!.Invoke(arguments);
        }
        catch (Exception cause)
        {
            // With A needing B and B failing, B's message becomes the cause inside A's, one level
            // for each type.
            throw new InjectorException(
                $"Unable to instanciate class {reflected.Type}.\nCaused by: {Describe(cause)}",
                cause
            );
        }
    }

    private void InjectAccessor(object target, AcessorInfo accessor)
    {
        try
        {
            // A value that is already there wins, so injecting twice keeps the first one. Without
            // a getter the member cannot be checked and is set each time.
            if (accessor.Getter?.Invoke(target) is null)
                accessor.Setter(target, Resolve(accessor.Dependency, accessor.Kind, target.GetType(), target));
        }
        catch (Exception cause)
        {
            var kind = accessor.Kind == InjectionMember.Field ? "field" : "property";
            throw MemberFailure(kind, accessor.Dependency.Name, target, cause);
        }
    }

    private void InjectMethod(object target, InjectedMethod method)
    {
        try
        {
            // There is no check for earlier calls: injecting the same object again calls the
            // method again.
            method.Invoker.Invoke(
                target,
                ResolveArguments(method.Parameters, InjectionMember.Method, target.GetType(), target)
            );
        }
        catch (Exception cause)
        {
            throw MemberFailure("method", method.Name, target, cause);
        }
    }

    private Span<object?> ResolveArguments(
        Dependency[] parameters,
        InjectionMember member,
        Type parentType,
        object? parent
    )
    {
        // Arguments keep the order of the parameters, because the invoker matches them by
        // position.
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            arguments[i] = Resolve(parameters[i], member, parentType, parent);
        return arguments;
    }

    private object? Resolve(Dependency dependency, InjectionMember member, Type parentType, object? parent) =>
        Resolve(
            new InjectionContext(dependency.Type, dependency.Identifier, member, dependency.Name, parentType, parent)
        );

    private static InjectorException MemberFailure(string kind, string? name, object target, Exception cause) =>
        new($"Unable to inject on {kind} {name} at object {target.GetType()}.\nCaused by: {Describe(cause)}", cause);

    // A failure of our own already tells its whole story; repeating the inner one would double it at every level.
    private static string Describe(Exception cause) =>
        cause is not InjectorException && cause.InnerException is { } inner
            ? $"{cause.Message} With InnerException: {inner.Message}"
            : cause.Message;
}
