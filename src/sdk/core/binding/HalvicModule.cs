namespace Orvel.Halvic;

/// <summary>The lifetime of a module's native instance, which nothing but disposal ends.</summary>
public abstract class HalvicModule : IHalvicModule
{
    private bool disposed;

    /// <summary>The address of the module record: the module's identity for the modules that depend on it.</summary>
    public nint NativeInstancePtr { get; protected set; }

    public bool IsNativeInstanceAvailable => NativeInstancePtr != 0 && !disposed;

    public void Dispose()
    {
        if (disposed)
            return;

        ReleaseUnmanagedResources();
        disposed = true;
        NativeInstancePtr = 0;
    }

    /// <summary>For the few modules that cannot do without any of their dependencies.</summary>
    protected static object[] Required(params HalvicModule[] dependencies) =>
        [.. dependencies.Select(dependency => dependency ?? throw new ArgumentNullException(nameof(dependencies)))];

    protected virtual void ReleaseUnmanagedResources() { }
}
