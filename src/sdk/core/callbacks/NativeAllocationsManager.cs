using System.Collections.Concurrent;
using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>Told of an exception that escaped an SDK callback. If it returns, the game goes on.</summary>
public delegate void CallbackExceptionExitHandler(Exception exception, string debugInfo);

/// <summary>Turns the user-data word of a native callback back into its handler, on any thread.</summary>
public static class NativeAllocationsManager
{
    private const int IdAttempts = 3;

    private static readonly ConcurrentDictionary<int, NativeAllocationsHandler> handlerMap = new();
    private static CallbackExceptionExitHandler? callbackExceptionExitHandler;

    internal static int HandlerCount => handlerMap.Count;

    /// <summary>Ends the process. Replaceable, since nothing could observe the real thing.</summary>
    internal static Action<string, Exception> Crash { get; set; } = Environment.FailFast;

    public static NativeAllocationsHandler CreateHandler()
    {
        for (var attempt = 0; attempt < IdAttempts; attempt++)
        {
            var handler = new NativeAllocationsHandler(Guid.NewGuid().GetHashCode());
            if (handler.Id != NativeAllocationsHandler.InvalidId && handlerMap.TryAdd(handler.Id, handler))
                return handler;
        }

        Log.Error("Failed to create unique NativeAllocationsHandler id");
        return new(NativeAllocationsHandler.InvalidId);
    }

    public static NativeAllocationsHandler GetHandler(UserData address)
    {
        var id = unchecked((int)address);
        if (handlerMap.TryGetValue(id, out var handler))
            return handler;

        Log.Error($"No handler with request Id {id} was found.");
        return new(NativeAllocationsHandler.InvalidId);
    }

    public static UserData GetAddress(NativeAllocationsHandler handler) => IsRegistered(handler) ? handler.Address : 0;

    public static void RegisterCallback(
        NativeAllocationsHandler handler,
        int callbackId,
        ActionMultiParams callback,
        IThreadDispatcher dispatcher
    ) => handler.RegisterCallback(callbackId, callback, dispatcher);

    public static ActionMultiParams? GetCallback(NativeAllocationsHandler handler, int callbackId) =>
        ValidateNativeAllocationsHandler(handler) ? handler.GetCallback(callbackId) : null;

    public static IThreadDispatcher? GetThreadDispatcher(NativeAllocationsHandler handler, int callbackId) =>
        ValidateNativeAllocationsHandler(handler) ? handler.GetThreadDispatcher(callbackId) : null;

    public static bool ValidateNativeAllocationsHandler(NativeAllocationsHandler handler)
    {
        if (handler.Id != NativeAllocationsHandler.InvalidId)
            return IsRegistered(handler);

        Log.Error(
            $"---->  Handler has Invalid Id {handler.Id} (was NativeAllocationsManager.GetHandler previously called with an invalid address?)"
        );
        return false;
    }

    public static void RemoveHandler(NativeAllocationsHandler handler) => handlerMap.TryRemove(handler.Id, out _);

    public static void ClearAll()
    {
        foreach (var handler in handlerMap.Values)
            handler.Dispose();
    }

    public static void SetCallbackExceptionExitHandler(CallbackExceptionExitHandler? c) =>
        callbackExceptionExitHandler = c;

    /// <summary>An exception cannot travel through native code: the exit handler takes it, or the process ends.</summary>
    public static void OnCallbackException(Exception e, string debugInfo)
    {
        Log.Info(
            $"Exception thrown by C# callback into HALVIC [{debugInfo}]. Application is now supposed to terminate.\n{e}"
        );
        if (RunExitHandler(e, debugInfo))
            return;

        Log.Info("Application now terminates.");
        Crash(debugInfo, e);
    }

    private static bool RunExitHandler(Exception e, string debugInfo)
    {
        if (callbackExceptionExitHandler is not { } exitHandler)
        {
            Log.Info("NativeAllocationsManager has no CallbackExceptionExitHandler set.");
            return false;
        }

        try
        {
            exitHandler(e, debugInfo);
            return true;
        }
        catch (Exception thrown)
        {
            Log.Info($"Custom CallbackExceptionExitHandler has thrown an exception:\n{thrown}");
            return false;
        }
    }

    private static bool IsRegistered(NativeAllocationsHandler handler)
    {
        if (handlerMap.ContainsKey(handler.Id))
            return true;

        Log.Error($"----> Handler with Id {handler.Id} not found.");
        return false;
    }
}
