/*
 * Maps a kind of tutorial and a step index to the text of the hint box. Of gives the whole list
 * for a kind, empty for one it doesn't know, and At picks from it: a list of one answers for any
 * index, a longer one gives null past its end, and so does an empty one. Texts are matched to
 * steps by position only, so their order has to follow the steps in TutorialLevels. Cutting a list
 * down to one text also changes its behaviour, for that text then no longer falls silent.
 */
using static Pellum.Tutorial.TutorialFirstPop;

namespace Pellum.Tutorial;

/// <summary>What the hint box says at each step of a guided level.</summary>
public static class HintTexts
{
    /// <summary>
    /// Stands at index 0 of the ordinary HelpChef list but at index 1 of the test one, where a text
    /// about lines of three comes first. That matches the extra swap which the test script puts in
    /// front of the opening steps.
    /// </summary>
    private const string MatchBox = "Match next to a BOX to collect it!";
    /// <summary>
    /// The last HelpChef text in both lists, at index 1 or 2, which is where each opening script
    /// has its free step. At gives null for the index after it.
    /// </summary>
    private const string CollectBoxes = "Collect all boxes to beat the level!";
    /// <summary>
    /// Index 0 for both variants of the Color kind, whose scripts begin with the same swap.
    /// </summary>
    private const string MakeTwister = "Make a match of 5 to create a COLOR TWISTER";
    /// <summary>
    /// Index 1 for both variants, beside the tap that follows the first swap.
    /// </summary>
    private const string TapTwister = "Tap it to remove the most common color on the board";
    /// <summary>
    /// Last in both Color lists: index 2 ordinarily, and index 3 in the test case, where the script
    /// has the player make a second match of 5 before this swap.
    /// </summary>
    private const string SwapTwister = "Swap it with a piece to remove all pieces of that color!";

    /// <summary>A kind with a single text says it at every step; the others fall silent after their last.</summary>
    public static string? At(TutorialFirstPop kind, bool isTestCase, int step) =>
        Of(kind, isTestCase) switch
        {
            [var only] => only,
            var texts => texts.ElementAtOrDefault(step),
        };

    // csharpier-ignore
    public static string[] Of(TutorialFirstPop kind, bool isTestCase) =>
        kind switch
        {
            HelpChef when isTestCase => ["Make a line of 3 pieces to match them.", MatchBox, CollectBoxes],
            HelpChef => [MatchBox, CollectBoxes],
            TutorialFirstPop.Color when isTestCase => [MakeTwister, TapTwister, "Make another match of 5!", SwapTwister],
            TutorialFirstPop.Color => [MakeTwister, TapTwister, SwapTwister],
            Lineblast => ["Match 4 pieces to create a JUICE ROCKET!", "Now tap to use it!", "Well done! Let's make another!",
                isTestCase ? "Swap it to hit the last boxes!" : "Swap to use it!"],
            Fish => ["Create a square match to get a SPINNING BLADE", "Tap the spinning blade and it targets a box!",
                "Make one more spinning blade", "Swap the spinning blade to set it off!"],
            Bomb => ["Make a T-shape to create a TIMER BOMB", "Now tap it to blow it up!", "L-shapes also make timer bombs",
                "Swipe to blow it up!"],
            BringUpMode => ["Make a match above the BOX to bring it up!", "When the box reaches the top, it will be collected!"],
            UncoverMode => ["Make a match on top of the rice to remove it!", "Fully uncover the BOX to collect it!"],
            TutorialFirstPop.Barrier => ["Match next to CANS to remove them.", "They can block power-up effects.",
                "Timer bombs are very useful against cans!"],
            DirectionBlast => ["Match next to the SAUCE BOTTLE to fill it up.", "When full, set it off to expand the play area!"],
            Retractable => ["Move next to the pasta to make it shorter!", "Hit the pasta again to make it disappear!"],
            Soap => ["Match next to the soap to move it!", "If the soap can't move, it hits the object next to it!"],
            Connected => ["Match next to a switch to flip it", "Flip the second switch!",
                "When all switches are flipped, they will explode!"],
            WaffleIron => ["Waffle irons spawn waffles on the board", "Empty waffle irons can be destroyed by power-ups"],
            CuttingBoard => ["Make a match next to a CUTTING BOARD to remove it!"],
            Ice => ["Make a match next to ICE to remove it!"],
            TutorialFirstPop.Lock => ["Match pieces covered by STOVETOPS to remove them!"],
            MovableIce => ["Match pieces next to the JAR to remove it!"],
            BigBlocker => ["Match next to the MILK BOX to open it and remove the CARTONS!"],
            SurpriseContainer => ["Match next to the SURPRISE BOX to get a reward!"],
            SurpriseContainerColor => ["Match the right color next to the COLOR SURPRISE BOX to get a reward!"],
            BigExplosive => ["Match next to the BURNER to make it explode!"],
            ChainBlocker => ["Match next to a KNOT to remove the whole ROPE!"],
            ChainLock => ["Remove the ROPE to release the box!"],
            ColorBlocker => ["Match the right color next to the COLOR BOARD to remove it!"],
            Combine => ["All power-ups can be combined for extra powerful effects!"],
            ExtraTutorialABLevel1 => ["Match next to BOXES to remove them!"],
            ExtraTutorialABLevel3 => ["Create and use JUICE ROCKETS to remove the boxes!"],
            ExtraTutorialABLevel5 => ["Create and use TIMER BOMBS to remove the boxes!"],
            ExtraTutorialABLevel7 => ["Create and use SPINNING BLADES to remove the boxes!"],
            ExtraTutorialABLevel9 => ["Combine the COLOR TWISTERS to remove all boxes!"],
            _ => [],
        };
}
