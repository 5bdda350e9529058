using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>Which moves a tutorial wants hinted before all others.</summary>
public enum TutorialHintPriority
{
    AllHints,
    OnlyColorBomb,
    OnlyBombs,
    OnlyFish,
    OnlyLine,
}

/// <summary>Chooses a move to suggest, and shows it once the player has hesitated.</summary>
public sealed class SwitcherHintSystem(SwapController swapController)
{
    public const float TIME_BEFORE_HINT = 2.5f;

    private float currentTime;
    private Vector3 startPos1;
    private Vector3 startPos2;

    /// <summary>Switches off the hints of swaps. A power-up that is free to fire is still pointed out.</summary>
    public bool DisableHints { get; set; }

    /// <summary>While this is off the hint's clock stands still.</summary>
    public bool DisplayHint { get; set; } = true;

    public TutorialHintPriority HintPriority { get; set; }

    /// <summary>The piece to move, or the power-up to tap.</summary>
    public SwitcherItem? First { get; private set; }

    /// <summary>The piece to swap it with.</summary>
    public SwitcherItem? Second { get; private set; }

    public void Arm(PossibleMoves moves)
    {
        ResetHint();
        if (HintPriority != TutorialHintPriority.AllHints)
        {
            var wanted = BoostIndex.ColorBomb - (HintPriority - TutorialHintPriority.OnlyColorBomb);
            if (
                ArmSwap(moves.Matches.Where(match => match.HeroSize == wanted))
                || ArmTap(moves.FreeBoosters.Find(item => item.BindingTag == wanted.ToTag()))
            )
                return;
        }

        if (moves.Matches.Count == 0 || DisableHints)
            ArmTap(moves.FreeBoosters.FirstOrDefault());
        else
            ArmSwap(moves.Matches.Where(IsTaught));
    }

    public void HintUpdate(float deltaTime)
    {
        if (First is null || !DisplayHint || (currentTime += deltaTime) <= TIME_BEFORE_HINT)
            return;

        if (Second is not null)
            First.HintHightlighNodUpdate(startPos1, startPos2);
        First.HintHighlightUpdate(deltaTime);
        Second?.HintHighlightUpdate(deltaTime);
    }

    /// <summary>Puts the hinted items back at rest and starts the wait again.</summary>
    public void Interrupt()
    {
        if (currentTime > TIME_BEFORE_HINT)
        {
            First?.StopHintEffect(startPos1);
            Second?.StopHintEffect(startPos2);
        }
        currentTime = 0;
    }

    public void ResetHint()
    {
        Interrupt();
        First = Second = null;
    }

    /// <summary>Whether a swap lies within the few cells that a tutorial step allows, if it names any.</summary>
    private bool IsTaught(MatchFound match) =>
        swapController.EnabledPieces is not ([var a, var b, ..] and { Count: <= 4 })
        || (Spans(a, b, match.First) && Spans(a, b, match.Second));

    private static bool Spans(byte4 a, byte4 b, byte4 cell) =>
        (cell.x == a.x || cell.x == b.x) && (cell.y == a.y || cell.y == b.y);

    /// <summary>Takes the first swap of two pieces that earns a power-up or, failing that, the last of any.</summary>
    private bool ArmSwap(IEnumerable<MatchFound> matches)
    {
        foreach (var match in matches)
        {
            if (
                BoardItems.At(match.First) is not { BindingTag.IsPiece: true } first
                || BoardItems.At(match.Second) is not { BindingTag.IsPiece: true } second
            )
                continue;

            (First, Second, startPos1, startPos2) = (first, second, match.First.ToVector3(), match.Second.ToVector3());
            if (match.HeroSize != BoostIndex.None)
                break;
        }
        return First is not null;
    }

    private bool ArmTap(SwitcherItem? booster)
    {
        (First, startPos1) = (booster, booster?.Cell.ToVector3() ?? default);
        return booster is not null;
    }
}
