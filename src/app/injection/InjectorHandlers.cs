namespace Pellum.App;

/// <summary>Runs before or after a resolution. Returning false ends it with the result as it stands.</summary>
public delegate bool TypeResolutionHandler(Injector source, in InjectionContext request, ref object? result);

/// <summary>May produce a binding's value in the injector's place, or return null to leave that to it.</summary>
public delegate object? BindingEvaluationHandler(Injector source, ref BindingInfo binding);

/// <summary>Sees, and may replace, the value that a binding has produced.</summary>
public delegate void BindingResolutionHandler(Injector source, ref BindingInfo binding, ref object instance);

/// <summary>Runs before or after an object's members are injected.</summary>
public delegate void InstanceInjectionHandler(Injector source, ref object instance, ReflectedClass reflectedClass);
