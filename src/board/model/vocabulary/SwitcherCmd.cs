namespace Pellum.Board;

/// <summary>Everything that can happen on the board, as the command of a transaction.</summary>
public static class SwitcherCmd
{
    /// <summary>Carries a cover along with its piece. The payload is the arrival tick.</summary>
    public static TransactionCmd Move => Op(1);

    public static TransactionCmd HoleCreated => Op(2);

    public static TransactionCmd HoleStop => Op(3);

    /// <summary>One hit on a blocker. Its health left is its stored health minus the count of these.</summary>
    public static TransactionCmd Damage => Op(4);

    /// <summary>On the controller: the instigator was placed or woken.</summary>
    public static TransactionCmd SpawnPiece => Op(5);

    /// <summary>On the controller: one step that resolved matches.</summary>
    public static TransactionCmd Cascade => Op(6);

    /// <summary>Kills a piece. The payload is the packed cell that it is drawn into, or the invalid position.</summary>
    public static TransactionCmd PieceRemoval => Op(7);

    /// <summary>Tells the blockers that a valid move has been resolved.</summary>
    public static TransactionCmd EndPhase => Op(8);

    /// <summary>On the controller: the payloads sum to 1 while a move is being resolved.</summary>
    public static TransactionCmd SwitcherActive => Op(9);

    /// <summary>A fish strike.</summary>
    public static TransactionCmd SwitcherFish => Op(10);

    /// <summary>On the controller: a fish in flight, or one that has landed.</summary>
    public static TransactionCmd SpawnFish => Op(11);

    /// <summary>The piece under a lock was matched or removed.</summary>
    public static TransactionCmd SwitcherLockRemoval => Op(12);

    /// <summary>A piece beside an ice or a waffle was removed.</summary>
    public static TransactionCmd SwitcherIceDamage => Op(13);

    /// <summary>On a swapped piece and on the controller: the cell that the piece left.</summary>
    public static TransactionCmd SwapPiece => Op(14);

    /// <summary>On the controller: the move did nothing and was taken back.</summary>
    public static TransactionCmd PiecesSwapBack => Op(15);

    /// <summary>A blast reaches the actor.</summary>
    public static TransactionCmd BlastInteraction => Op(16);

    /// <summary>A piece over a floor element was removed.</summary>
    public static TransactionCmd MatchDamage => Op(17);

    /// <summary>On the game actor: one objective collected.</summary>
    public static TransactionCmd CollectedObjective => Op(18);

    /// <summary>A match beside a blocker. The position is the matched cell, the payload its colour.</summary>
    public static TransactionCmd SwitcherNormalDamage => Op(19);

    /// <summary>On the controller: the closing tick of a fired power-up.</summary>
    public static TransactionCmd LastBlastInteraction => Op(20);

    /// <summary>On the controller: a colour bomb starts (+1) or stops (-1) waiting for the board to rest.</summary>
    public static TransactionCmd ColorBomb => Op(21);

    /// <summary>A colour bomb fires the power-up.</summary>
    public static TransactionCmd ColorBombActivation => Op(22);

    /// <summary>On the controller: a <see cref="GenericSwitcherCall"/> placed or handled.</summary>
    public static TransactionCmd GenericSyncSwitcherCall => Op(23);

    public static TransactionCmd SwitcherFireCall => Op(24);

    /// <summary>One turn of a cookie used up.</summary>
    public static TransactionCmd CookieTurnUsed => Op(25);

    /// <summary>On the controller: the run began with a tap or the last blast, not with a swap.</summary>
    public static TransactionCmd TapJobSchedule => Op(26);

    /// <summary>The actor is dead, whatever the tick of this record.</summary>
    public static TransactionCmd Destroyed => Op(27);

    /// <summary>On the game actor: one goal blocker cleared.</summary>
    public static TransactionCmd GoalBlockerCleared => Op(28);

    /// <summary>On the controller: the run only settles the board.</summary>
    public static TransactionCmd EmptySwitcherStart => Op(29);

    /// <summary>On a spawner: it released a cookie.</summary>
    public static TransactionCmd SpawnContainer => Op(30);

    /// <summary>Keeps the actor from falling until this tick.</summary>
    public static TransactionCmd Hold => Op(31);

    /// <summary>On the controller: the payloads sum to the gravity step.</summary>
    public static TransactionCmd Gravity => Op(32);

    /// <summary>A direction blast reaches a void.</summary>
    public static TransactionCmd VoidDamage => Op(33);

    /// <summary>A missile absorbed.</summary>
    public static TransactionCmd Absorb => Op(34);

    /// <summary>On a spawner: the cell that it feeds.</summary>
    public static TransactionCmd SpawnPosition => Op(35);

    /// <summary>A blast that takes all the health of what it reaches.</summary>
    public static TransactionCmd DestroyBlastInteraction => Op(36);

    /// <summary>Asks a cookie whether it has reached the end of its column.</summary>
    public static TransactionCmd CheckBringUpContainer => Op(37);

    /// <summary>A cookie was dunked.</summary>
    public static TransactionCmd CookieBlockerDunked => Op(38);

    /// <summary>Wakes the controller for a move made during playback. The position packs both cells.</summary>
    public static TransactionCmd SwitcherAsyncMatch => Op(39);

    /// <summary>The power-up was fired by a move made during playback.</summary>
    public static TransactionCmd SwitcherAsyncBoostTrigger => Op(40);

    /// <summary>On the controller: no move is accepted during playback from this tick on.</summary>
    public static TransactionCmd DisableAsyncMatching => Op(41);

    /// <summary>On the game actor: a point collected.</summary>
    public static TransactionCmd PointCollected => Op(42);

    /// <summary>Offers a dead piece to a filling blocker.</summary>
    public static TransactionCmd PieceCollectionActivation => Op(43);

    /// <summary>A filling blocker collected a piece.</summary>
    public static TransactionCmd PieceCollection => Op(44);

    /// <summary>On the controller: a full filling blocker starts (+1) or stops (-1) waiting for the board to rest.</summary>
    public static TransactionCmd FillingBlockerActivation => Op(45);

    /// <summary>On the controller: it ignores activations before this tick, while a waiting action plays out.</summary>
    public static TransactionCmd ColorBombDone => Op(46);

    /// <summary>On a spawner: a scripted piece. The target carries its tag, the payload its orientation.</summary>
    public static TransactionCmd SpawnControlledPiece => Op(47);

    /// <summary>On a spawner: one scripted piece used up.</summary>
    public static TransactionCmd ControlledPieceSpawned => Op(48);

    /// <summary>On the controller: the run is the blast that ends a won level.</summary>
    public static TransactionCmd LastBlackActivated => Op(49);

    /// <summary>Cashes in a power-up made during the last blast.</summary>
    public static TransactionCmd TurnIntoGold => Op(50);

    /// <summary>On the controller: a matching step has refilled the board at this tick.</summary>
    public static TransactionCmd SwitcherMatchedTimeLimiter => Op(51);

    private static TransactionCmd Op(byte op) => new(op, CmdType.SWITCHER);
}
