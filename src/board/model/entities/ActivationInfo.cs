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

    /// <summary>Makes what is recorded until <see cref="EndScope"/> one event. Inside an invocation it joins the caller's.</summary>
    public void BeginScope(EventScheduler scheduler) => scheduler.BeginActivationScope(activation);

    public void EndScope(EventScheduler scheduler) => scheduler.EndActivationScope(out result);
}
