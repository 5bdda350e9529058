/*
 * Holds the scripts of the guided levels in two tables, Main and Test, and Find picks the table by
 * the player's configuration. Test starts as a copy of Main and then replaces or adds entries, so
 * a change to Main also reaches Test wherever Test has no entry of its own. Steps run in the order
 * written, and hint texts and tracking are looked up by that same index, so adding, removing or
 * moving a step shifts both. Entries are set through the indexer, so a level number written twice
 * in a table keeps the later script without an error.
 */
using Pellum.Level;
using Pellum.MetaGame;
using static Pellum.Tutorial.TutorialFirstPop;
using static Pellum.Tutorial.TutorialStep;

namespace Pellum.Tutorial;

/// <summary>
/// The guided levels by number. Cells count from the lower left, and each taught move rests on pieces and refills
/// that its level authors: change the two together.
/// </summary>
public static class TutorialLevels
{
    /// <summary>
    /// Must stay above Main, and Main above Test, because static initializers run in textual order
    /// and each table reads what was set before it; moved below, it would still be null when read.
    /// The first step teaches the swap of (4, 6) with (4, 7) and also leaves bright the block of
    /// three by two cells from (3, 7) to (5, 8). Test puts one more swap in front of these steps,
    /// so there the same swap has index 1.
    /// </summary>
    private static readonly TutorialScript Opening = new(HelpChef, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8), Free)
    {
        Music = (LuvraEventsEnums.Com_Mus_Onboarding_Gameplay_Play, LuvraEventsEnums.Com_Mus_Onboarding_Gameplay_Stop),
    };

    // csharpier-ignore
    public static IReadOnlyDictionary<int, TutorialScript> Main { get; } = new Dictionary<int, TutorialScript>
    {
        [FirstRunState.OpeningLevelNumber] = Opening,
        [1] = new(Lineblast, Swap(3, 3, 3, 4).Showing(1, 4, 4, 4), Tap(3, 4), Swap(6, 7, 6, 6).Showing(4, 6, 7, 6), Swap(6, 6, 5, 6))
            { HintPriority = TutorialHintPriority.OnlyLine },
        [2] = new(Bomb, Swap(2, 6, 2, 5).Showing(1, 5, 3, 5).Showing(2, 3, 2, 4), Tap(2, 5),
            Swap(5, 5, 6, 5).Showing(6, 5, 8, 5).Showing(6, 3, 6, 4), Swap(6, 5, 6, 6))
            { HintPriority = TutorialHintPriority.OnlyBombs },
        [3] = new(CuttingBoard, Swap(4, 5, 4, 6).Showing(3, 6, 5, 7)),
        [4] = new(Fish, Swap(2, 6, 2, 5).Showing(1, 4, 2, 5), Tap(2, 5), Swap(6, 6, 6, 5).Showing(6, 4, 7, 5), Swap(6, 5, 5, 5))
            { HintPriority = TutorialHintPriority.OnlyFish },
        [6] = new(TutorialFirstPop.Color, Swap(4, 2, 4, 1).Showing(2, 1, 6, 1), Tap(4, 1), Swap(4, 8, 3, 8))
            { HintPriority = TutorialHintPriority.OnlyColorBomb },
        [8] = new(Ice, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8)),
        [9] = new(Combine, Swap(4, 5, 4, 4)),
        [10] = new(UncoverMode, Swap(4, 7, 4, 8).Showing(3, 7, 5, 8), Free),
        [12] = new(TutorialFirstPop.Lock, Swap(4, 6, 4, 7).Showing(3, 7, 5, 7)),
        [13] = new(BringUpMode, Swap(4, 7, 4, 8).Showing(3, 8, 5, 8).Showing(4, 6, 4, 6), Free),
        [15] = new(SurpriseContainer, Swap(4, 5, 4, 6).Showing(3, 6, 5, 6).Showing(4, 7, 4, 7)),
        [16] = new(BigBlocker, Swap(3, 6, 3, 7).Showing(2, 7, 4, 7).Showing(0, 7, 1, 8)),
        [18] = new(TutorialFirstPop.Barrier, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8), Tap(2, 9).Showing(1, 9, 3, 9), Free),
        [21] = new(MovableIce, Swap(4, 5, 4, 6).Showing(3, 6, 5, 7)),
        [23] = new(ChainBlocker, Swap(4, 5, 4, 6).Showing(3, 6, 5, 7)),
        [24] = new(ChainLock, Swap(4, 5, 4, 6).Showing(3, 6, 5, 9)),
        [25] = new(ColorBlocker, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8)),
        [27] = new(SurpriseContainerColor, Swap(4, 5, 4, 6).Showing(3, 6, 5, 6).Showing(4, 7, 4, 7)),
        [28] = new(BigExplosive, Swap(2, 4, 2, 5).Showing(1, 5, 3, 5).Showing(1, 6, 2, 7)),
        [31] = new(DirectionBlast, Swap(4, 4, 4, 5).Showing(3, 5, 5, 5).Showing(4, 6, 4, 6), Free),
        [33] = new(Retractable, Swap(3, 6, 3, 7).Showing(2, 7, 4, 7).Showing(0, 8, 3, 8), Free),
        [36] = new(Soap, Swap(4, 4, 4, 5).Showing(3, 5, 5, 5).Showing(4, 6, 4, 6), Free),
        [38] = new(Connected, Swap(1, 6, 1, 7).Showing(0, 7, 2, 8), Swap(7, 6, 7, 7).Showing(6, 7, 8, 8), Free),
        [41] = new(WaffleIron, Swap(4, 6, 4, 7).Showing(3, 7, 5, 7).Showing(4, 9, 4, 9), Free),
    };

    /// <summary>For players with the new onboarding levels: the same, but for the levels that have a twin or a step more.</summary>
    // csharpier-ignore
    public static IReadOnlyDictionary<int, TutorialScript> Test { get; } = new Dictionary<int, TutorialScript>(Main)
    {
        [FirstRunState.OpeningLevelNumber] = Opening with { Steps = [Swap(4, 3, 4, 4).Showing(3, 4, 5, 4), .. Opening.Steps] },
        [1] = new(ExtraTutorialABLevel1, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8)),
        [3] = new(ExtraTutorialABLevel3, Swap(4, 4, 4, 5).Showing(2, 5, 5, 5), Tap(4, 5)) { HintPriority = TutorialHintPriority.OnlyLine },
        [5] = new(ExtraTutorialABLevel5, Swap(4, 7, 4, 6).Showing(3, 6, 5, 6).Showing(4, 4, 4, 5))
            { HintPriority = TutorialHintPriority.OnlyBombs },
        [6] = Main[6] with { Steps = [.. Main[6].Steps[..2], Swap(4, 9, 4, 10).Showing(2, 10, 6, 10), Swap(4, 10, 4, 9)] },
        [7] = new(ExtraTutorialABLevel7, Swap(5, 5, 4, 5).Showing(3, 5, 4, 6)) { HintPriority = TutorialHintPriority.OnlyFish },
        [9] = new(ExtraTutorialABLevel9, Swap(4, 6, 4, 5)),
    };

    /// <summary>
    /// Gives null for a level without a script, which is then not a guided one. Level 7 has a
    /// script only in Test, so it yields null with the old configuration. Level 2 yields the same
    /// script object either way, as Test copies the reference, while level 6 yields one with four
    /// steps instead of three: the first two of Main and two swaps of its own.
    /// </summary>
    public static TutorialScript? Find(RevampConfig config, int levelNumber) =>
        (config.NewOnboardingLevels ? Test : Main).GetValueOrDefault(levelNumber);
}
