using Pellum.Board;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>Plays random levels with random moves, and audits every turn. A game follows from its seed alone.</summary>
internal sealed class Soak : IDisposable
{
    /// <summary>The frame rate changes nothing on the board, so a soak spends as little as it can on playback.</summary>
    private const float FrameSeconds = 0.25f;

    private const int TurnsPerWildSwap = 8;
    private const int TurnsPerHastyMove = 4;

    private readonly HeadlessLevel level = new();
    private TurnAudit? audit;

    public Soak()
    {
        level.Host.FrameSeconds = FrameSeconds;
        level.TurnEnding += () => Fault ??= Try(audit!.Check);
    }

    public int Moves { get; private set; }

    private Exception? Fault { get; set; }

    /// <returns>What went wrong, after which the soak is of no further use; null when all held.</returns>
    public Exception? Play(uint seed)
    {
        var escaped = Try(() => PlayGame(seed));
        Moves += level.Moves.Count;
        return Fault ?? escaped;
    }

    public void Dispose() => level.Dispose();

    private static Exception? Try(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception fault)
        {
            return fault;
        }
    }

    private static BoardMove WildSwap(Random dice)
    {
        var cell = SwitcherUtil.GetByte4FromIndex(dice.Next(BoardSize.CELL_COUNT));
        return new(cell, cell + DirectionBlastSystem.GetDirection(dice.Next(1, 5)));
    }

    private void PlayGame(uint seed)
    {
        var dice = Dice.Of(seed);
        var player = new RandomPlayer(seed);
        level.Start(RandomLevel.Make(seed), seed);
        while (Fault is null && level.Outcome == LevelOutcome.Ongoing && player.Pick(level) is { } move)
        {
            audit = new TurnAudit(level.Core);
            var others = level.LegalMoves();

            // A wild swap is mostly taken back, but it also moves jars and pairs power-ups, as no listed move does.
            bool isWild = dice.Next(TurnsPerWildSwap) == 0 && level.Begin(WildSwap(dice));
            if (!isWild)
                level.Begin(move);
            if (dice.Next(TurnsPerHastyMove) == 0)
                MoveDuringPlayback(others, dice);
            level.Finish();
            if (!isWild && level.Core.InvalidMatch)
                throw new BrokenBoardException($"the listed move {move} was taken back");
        }

        if (level.Outcome == LevelOutcome.Won)
            PlayLastBlast();
    }

    private void PlayLastBlast()
    {
        audit = new TurnAudit(level.Core);
        for (var run = level.Core.LastBlastVaskloRunCo(maxCalculationTime: 0); run.MoveNext(); ) { }
        level.Core.VaskloDone();
        level.Finish();
    }

    private void MoveDuringPlayback(List<BoardMove> moves, Random dice)
    {
        for (int frames = dice.Next(2, 8); frames > 0; frames--)
            level.Host.Step();
        if (level.Core.VaskloState == VaskloState.DoneRunning)
            level.Begin(moves[dice.Next(moves.Count)]);
    }
}
