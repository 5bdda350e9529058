namespace Pellum.App;

/// <summary>A binder refused a binding.</summary>
public sealed class BinderException(string message) : Exception(message);

/// <summary>A binding's value does not fit its key, or cannot be found.</summary>
public sealed class BindingException(string message) : Exception(message);

/// <summary>A type could not be resolved, constructed or injected.</summary>
public sealed class InjectorException(string message, Exception? cause = null) : Exception(message, cause);
