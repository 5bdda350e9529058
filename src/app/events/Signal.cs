namespace Pellum.App;

/// <summary>A signal without an argument.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Emit() => Emit(default(ValueTuple), static (listener, _) => listener());
}

/// <summary>A signal that hands its listeners one argument.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Emit(T argument) => Emit(argument, static (listener, value) => listener(value));
}
