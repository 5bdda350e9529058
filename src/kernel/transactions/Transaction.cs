namespace Vasklo;

/// <summary>Everything that was recorded with one transaction, put together for reading.</summary>
public readonly record struct Transaction(
    TransactionId Id,
    int Tick,
    TransactionCmd Cmd,
    byte4 Position,
    ActorId Instigator,
    ActorId Target,
    int Payload
);
