using System.Diagnostics.CodeAnalysis;

namespace Vasklo;

/// <summary>A block of data that all systems of a level share through <see cref="SharedData{T}"/>.</summary>
public interface ISharedData : IDisposable
{
    void Initialize();
}

/// <summary>
/// The one process-wide instance of a block. Systems are static functions, so this is how they reach what belongs to
/// the level rather than to an actor.
/// </summary>
public static class SharedData<T>
    where T : ISharedData, new()
{
    [AllowNull]
    private static T instance = default;

    public static bool IsCreated { get; private set; }

    /// <summary>Makes the block available. A live block is initialised again in place.</summary>
    public static void Create()
    {
        if (!IsCreated)
            instance = new T();

        IsCreated = true;
        instance.Initialize();
    }

    public static void Destroy()
    {
        if (IsCreated)
            instance.Dispose();

        instance = default;
        IsCreated = false;
    }

    public static ref T GetRef()
    {
        if (!IsCreated)
            ThrowAbsent();

        return ref instance;
    }

    private static void ThrowAbsent() => throw new ObjectDisposedException("pointer");
}
