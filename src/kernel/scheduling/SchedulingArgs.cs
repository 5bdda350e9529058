namespace Vasklo;

/// <summary>A transaction that has yet to be recorded.</summary>
public readonly record struct SchedulingArgs(
    ActorId Actor,
    TransactionCmd Cmd,
    int Tick,
    byte4 Pos,
    ActorId Instigator,
    ActorId Target,
    int Payload,
    bool IsMeta
);
