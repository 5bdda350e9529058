namespace Pellum.Board;

/// <summary>One command reaching one actor, unpacked for the actor's system.</summary>
public readonly ref struct ActivationInfo
{
    private readonly Activation activation;
    private readonly ref ActivationResult result;

    public ActivationInfo(EventScheduler scheduler, in Activation activation, ref ActivationResult result)
    {
        this.activation = activation;
        this.result = ref result;
        Transaction = scheduler.GetTransaction(activation.TransactionId);
        IsOnBoard = scheduler.QueryActorPosition(activation.ActorId, out var position);
        Position = position;
    }

    public ActorId ActorId => activation.ActorId;

    public int Tick => activation.Tick;

    /// <summary>The transaction that woke the actor. Its position is the sender's word, such as the matched cell.</summary>
    public Transaction Transaction { get; }

    public TransactionCmd Cmd => Transaction.Cmd;

    public ActorId Instigator => Transaction.Instigator;

    public ActorId Target => Transaction.Target;

    public int Payload => Transaction.Payload;

    /// <summary>The last cell that the actor entered, or is on its way into.</summary>
    public byte4 Position { get; }

    /// <summary>False once the actor's leaving is recorded, even for a tick that is still ahead.</summary>
    public bool IsOnBoard { get; }

    /// <summary>Whether the command is a blast of either strength.</summary>
    public bool IsBlast => Cmd == SwitcherCmd.BlastInteraction || Cmd == SwitcherCmd.DestroyBlastInteraction;

    /// <summary>Whether the command is a blast or a match beside the actor: what hurts most blockers.</summary>
    public bool IsHit => IsBlast || Cmd == SwitcherCmd.SwitcherNormalDamage;

    /// <summary>Whether the command is a blast or the removal of a piece beside the actor: what hurts ice and waffles.</summary>
    public bool IsCoverHit => IsBlast || Cmd == SwitcherCmd.SwitcherIceDamage;

    /// <summary>Like <see cref="IsHit"/>, but a match counts only in the given colour, if that is a valid one.</summary>
    public bool IsHitOn(TileColors color) =>
        IsBlast || (IsHit && (color == TileColors.Invalid || color == (TileColors)Payload));

    /// <summary>Makes what is recorded until <see cref="EndScope"/> one event. Inside an invocation it joins the caller's.</summary>
    public void BeginScope(EventScheduler scheduler) => scheduler.BeginActivationScope(activation);

    public void EndScope(EventScheduler scheduler) => scheduler.EndActivationScope(out result);
}
