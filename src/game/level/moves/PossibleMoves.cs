/*
 * Gathers the colour swaps and the power-ups that can be fired on the current board into one
 * result.
 */
namespace Pellum.Level;

/// <summary>What a board at rest offers.</summary>
public sealed record PossibleMoves(List<MatchFound> Matches, List<SwitcherItem> FreeBoosters)
{
    public bool Any => Matches.Count > 0 || FreeBoosters.Count > 0;

    public static PossibleMoves Search(bool allowLocks = true)
    {
        var immutable = SwitcherSnapshot.FetchImmutablePositions();
        // Only colours depend on allowLocks: when it is false, locked pieces read as Invalid and
        // cannot start a match.
        var colors = SwitcherSnapshot.GetCurrentSwitcherGrid(removeBlockers: true, allowLocks);
        return new(
            PellumPredictiveMatchFinder.FindMatches(colors, immutable),
            SwitcherSnapshot.FreeBoosters(immutable)
        );
    }
}
