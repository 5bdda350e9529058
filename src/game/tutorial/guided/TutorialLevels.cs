using Luvra;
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
    };

    /// <summary>For players with the new onboarding levels: the same, but for the levels that have a twin or a step more.</summary>
    // csharpier-ignore
    public static IReadOnlyDictionary<int, TutorialScript> Test { get; } = new Dictionary<int, TutorialScript>(Main)
    {
        [FirstRunState.OpeningLevelNumber] = Opening with { Steps = [Swap(4, 3, 4, 4).Showing(3, 4, 5, 4), .. Opening.Steps] },
        [1] = new(ExtraTutorialABLevel1, Swap(4, 6, 4, 7).Showing(3, 7, 5, 8)),
        [3] = new(ExtraTutorialABLevel3, Swap(4, 4, 4, 5).Showing(2, 5, 5, 5), Tap(4, 5)) { HintPriority = TutorialHintPriority.OnlyLine },
    };

    public static TutorialScript? Find(RevampConfig config, int levelNumber) =>
        (config.NewOnboardingLevels ? Test : Main).GetValueOrDefault(levelNumber);
}
