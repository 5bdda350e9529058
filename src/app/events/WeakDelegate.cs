using System.Runtime;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Holds a delegate for exactly as long as the object it is bound to exists.</summary>
internal sealed class WeakDelegate<TListener>(TListener listener)
    where TListener : Delegate
{
    // The handle keeps the delegate alive through its target, without the delegate keeping the target alive.
    private DependentHandle handle = new(listener.Target, listener);

    ~WeakDelegate() => handle.Dispose();

    /// <summary>The delegate, or null once its object has been collected or destroyed.</summary>
    public TListener? Listener
    {
        get
        {
            var (target, dependent) = handle.TargetAndDependent;
            GC.KeepAlive(this);
            return target is Component component && !component.IsAlive() ? null : (TListener?)dependent;
        }
    }
}
