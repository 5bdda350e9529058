/*
 * Gives the player a lasting user id and reports to the game's subscribers whether the sign-in
 * succeeded. The constructor loads or makes the account and hands its id to the LocalCuidProvider,
 * where other modules read it. Connect then schedules an attempt on the task queue taken from
 * LocalJsonRpc, and the attempt notifies the subscribers. It fails only while the settings say
 * offline, and then schedules the next one if retries are allowed.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;
using Pellum.Engine;

namespace Pellum.SdkLocal;

using Time = Pellum.Engine.Time;

/// <summary>One account for this data folder, made on the first run. Nobody ever logs out of it.</summary>
internal sealed unsafe class LocalIdentity : LocalModule<LocalIdentity, IdentityApi>
{
    private readonly Subscribers<IdentityResult> subscribers = new();
    private readonly LocalTaskQueue queue;
    private readonly Marshaling_C_API_IdentityConfig config;

    /// <summary>When the next attempt is due; null while none is.</summary>
    private DateTimeOffset? attemptAt;
    /// <summary>
    /// Read at two points: when false, a waiting attempt runs without regard to its due time, and a
    /// failed one schedules no other.
    /// </summary>
    private bool mayRetry;

    private LocalIdentity(
        LocalCuidProvider cuid,
        LocalTaskQueue queue,
        string accountPath,
        Marshaling_C_API_IdentityConfig config
    )
    {
        this.queue = queue;
        this.config = config;
        cuid.CoreUserId = LoadOrCreateAccount(accountPath).CoreUserId;
    }

    /// <remarks>
    /// An account that does not read, or holds no user, gives way to a new player; it is kept aside, and the player told,
    /// for it names the one whose progress the saves are.
    /// </remarks>
    private static Account LoadOrCreateAccount(string path)
    {
        // A user id of 0 counts as unreadable, which also covers a document that lacks the field.
        var stored = KeptFile.Read(
            path,
            "local platform's account",
            text => Json.DeserializeRecord<Account>(text) is { CoreUserId: not 0 } read ? read : null
        );
        if (stored is not null)
            return stored;

        // The lower bound of 1 keeps 0 out, as the check on reading requires.
        var account = new Account(Random.Shared.NextInt64(1, long.MaxValue));
        StoredDocument.Write(path, account);
        return account;
    }

    private void Connect()
    {
        mayRetry = config.retriesEnabled;
        Schedule(TimeSpan.Zero);
    }

    /// <summary>
    /// A due time that is already set means that a task is in the queue. A second Connect during
    /// the wait therefore only moves the time forward to now and posts no second task.
    /// </summary>
    private void Schedule(TimeSpan delay)
    {
        if (attemptAt is null)
            queue.Post(this, AttemptWhenDue);

        attemptAt = Time.Clock.GetUtcNow() + delay;
    }

    /// <summary>
    /// Waits by posting itself again on each pass of the queue until the time has come. With a
    /// retryInterval of 5000, a failed attempt is repeated on the first pass at least five seconds
    /// later.
    /// </summary>
    private void AttemptWhenDue()
    {
        if (mayRetry && Time.Clock.GetUtcNow() < attemptAt)
        {
            queue.Post(this, AttemptWhenDue);
            return;
        }

        // Must be cleared before Schedule is called below, which would otherwise take the task for
        // still queued, post nothing and so end the retries.
        attemptAt = null;
        // Loaded anew for each attempt, so a change of the setting counts from the next one.
        var offline = LocalSettings.Load().Offline;
        subscribers.Notify(
            offline ? IdentityResult.HALVIC_IDENTITY_RESULT_CONNECTIVITY_ERROR : IdentityResult.HALVIC_IDENTITY_SUCCESS
        );
        if (offline && mayRetry)
            Schedule(TimeSpan.FromMilliseconds(config.retryInterval));
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint cuidProvider,
        nint sessionKeyProvider,
        nint trackingIdProvider,
        nint jsonRpc,
        nint time,
        nint timer,
        nint deviceInfo,
        nint signInClientProvider,
        nint signInSourceProvider,
        nint fileSystem,
        nint rootDirProvider,
        nint tracking,
        nint breadcrumb,
        nint urlProvider,
        nint cloudstorage,
        long appId,
        nint clientVersion,
        Marshaling_C_API_IdentityConfig config
    ) =>
        Create(
            () =>
                new(
                    LocalCuidProvider.At(cuidProvider),
                    LocalJsonRpc.At(jsonRpc).Queue,
                    LocalRootDirProvider.At(rootDirProvider).InSynced("account.json"),
                    config
                ),
            new()
            {
                automatic_connect = &AutomaticConnect,
                stop_retries = &StopRetries,
                subscribe_to_connect = &Subscribe,
                unsubscribe_to_connect = &Unsubscribe,
            }
        );

    [UnmanagedCallersOnly]
    private static void AutomaticConnect(ModuleState state) => Call(state, self => self.Connect());

    /// <summary>An attempt that is already waiting is the last.</summary>
    [UnmanagedCallersOnly]
    private static void StopRetries(ModuleState state) => Call(state, self => self.mayRetry = false);

    /// <summary>
    /// The two native callbacks become one Report, whose handle is what Unsubscribe takes. Only the
    /// failure callback is given the result.
    /// </summary>
    [UnmanagedCallersOnly]
    private static ulong Subscribe(
        ModuleState state,
        delegate* unmanaged<nint, void> onSuccess,
        delegate* unmanaged<IdentityResult, nint, void> onFailure,
        nint userData
    )
    {
        return Call(state, self => self.subscribers.Add(Report));

        void Report(IdentityResult result)
        {
            if (result == IdentityResult.HALVIC_IDENTITY_SUCCESS)
                onSuccess(userData);
            else
                onFailure(result, userData);
        }
    }

    [UnmanagedCallersOnly]
    private static void Unsubscribe(ModuleState state, ulong handle) =>
        Call(state, self => self.subscribers.Remove(handle));

    private sealed record Account(long CoreUserId);
}
