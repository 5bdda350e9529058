namespace Vasklo;

/// <summary>A misuse of the kernel. The type alone tells the fault.</summary>
public abstract class KernelException() : Exception(string.Empty);

/// <summary>A run was started while another was still going.</summary>
public sealed class AlreadyStartedException : KernelException;

/// <summary>A run was stopped that had not been started.</summary>
public sealed class NotStartedException : KernelException;

/// <summary>An activation scope was opened inside another.</summary>
public sealed class AlreadyInActivationScopeException : KernelException;

/// <summary>An operation that needs an actor was given none.</summary>
public sealed class InvalidActorIdException : KernelException
{
    internal static void ThrowIfInvalid(ActorId actor)
    {
        if (!actor.IsValid)
            throw new InvalidActorIdException();
    }
}

/// <summary>An operation that needs an event was given none.</summary>
public sealed class InvalidEventIdException : KernelException;

/// <summary>The grid is too small to have a single bucket.</summary>
public sealed class NoBucketsException : KernelException;

/// <summary>A bucket holds more elements than it has room for.</summary>
public sealed class BadBucketException : KernelException;

/// <summary>A bucketed array has no such bucket.</summary>
public sealed class BucketIndexOutOfRangeException : KernelException;

/// <summary>A bucket has no such element.</summary>
public sealed class BucketElementIndexOutOfRangeException : KernelException;

/// <summary>A range or index was used after its container had changed.</summary>
public sealed class BadCookieException : KernelException;

/// <summary>A stack array has no such element.</summary>
public sealed class StackArrayIndexOutOfRangeException : KernelException;

/// <summary>An actor has no such property.</summary>
public sealed class PropertyIndexOutOfRangeException : KernelException;
