using Pellum.Board;
using Pellum.Level;
using Vasklo;

namespace Pellum.Tutorial;

/// <summary>What a step of a guided level lets the player do.</summary>
public enum TutorialStepType
{
    /// <summary>One move, shown by the hand.</summary>
    MatchHighLight,

    /// <summary>Nothing but look at one object, so such a step is never passed.</summary>
    ObjectHighLight,

    /// <summary>Any move. It can only be the last step, since nobody knows the board after it.</summary>
    FullHighlight,
}

/// <summary>One step of a guided level: the move to make, and the cells that are left bright.</summary>
public sealed record TutorialStep(TutorialStepType StepType, BoardMove Move, IReadOnlyList<byte4> Highlight)
{
    public static TutorialStep Free { get; } = new(TutorialStepType.FullHighlight, default, []);

    public static TutorialStep Swap(int x, int y, int toX, int toY) => Teach(new BoardMove(x, y, toX, toY));

    public static TutorialStep Tap(int x, int y) => Teach(BoardMove.Tap(x, y));

    /// <summary>Also leaves bright the rectangle between two corner cells.</summary>
    public TutorialStep Showing(int left, int bottom, int right, int top) =>
        this with
        {
            Highlight =
            [
                .. Highlight,
                .. from x in Enumerable.Range(left, right - left + 1)
                from y in Enumerable.Range(bottom, top - bottom + 1)
                select SwitcherUtil.Cell(x, y),
            ],
        };

    private static TutorialStep Teach(BoardMove move) =>
        new(TutorialStepType.MatchHighLight, move, [move.From, move.To]);
}
