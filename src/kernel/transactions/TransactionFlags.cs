namespace Vasklo;

/// <summary>How a transaction was recorded.</summary>
[Flags]
public enum TransactionFlags : byte
{
    None = 0,
    InScope = 1,
    Meta = 2,

    // An actor added by an event gets a new handle each time the event runs, so these keep it out of the event's hash.
    AddedActor = 4,
    AddedInstigator = 8,
    AddedTarget = 16,
}
