/*
 * Builds the fixed table of prizes that VorraConfig cuts into maps. Create lists 15 runs, five to
 * a city, and Run turns each into an episode of four levels: three prizes and an empty one that
 * leads to the box. That makes 60 levels, with the second run starting at level 5. The order and
 * length of the runs decide which levels each one covers, so adding or dropping a prize shifts all
 * later runs, while the paid level in the save record stays the same number.
 */
using System.Globalization;
using static Pellum.Items.PellumItemType;

namespace Pellum.MetaGame;

/// <summary>The prizes along the level map: one run for each street corner, in the order of the journey.</summary>
public static class VorraRuns
{
    /// <summary>
    /// Fills the place of a level that pays nothing. Leaving it out would shorten the run, because
    /// its length is the count of these entries.
    /// </summary>
    private static readonly Reward Nothing = new(default, 0);
    private static readonly Reward Rocket = new(PellumPreGameBoosterLineBlast, 1);
    private static readonly Reward Timer = new(PellumPreGameBoosterBomb, 1);
    private static readonly Reward Twister = new(PellumPreGameBoosterColorBomb, 1);
    private static readonly Reward OnePart = new(PellumLootBox1, 1);
    private static readonly Reward TwoParts = new(PellumLootBox2, 1);
    private static readonly Reward ThreeParts = new(PellumLootBox3, 1);
    private static readonly Reward FiveParts = new(PellumLootBox5, 1);

    /// <summary>
    /// Each call makes new episodes. That matters because an episode stores its start level when it
    /// is looked up; the Reward values in the fields above are shared.
    /// </summary>
    public static VorraConfig Create() =>
        new([
            // New York
            Run([Coins(20), Nothing, Coins(30)], box: [ThreeParts, Coins(50)]),
            Run([Coins(20), Lives(15), Nothing], box: [ThreeParts, Coins(50)]),
            Run([Nothing, Rocket, Coins(30)], box: [ThreeParts, Coins(60), Rocket]),
            Run([Coins(25), OnePart, Nothing], box: [ThreeParts, Coins(60), Timer]),
            Run([Timer, Nothing, Coins(40)], box: [FiveParts, Coins(100), Twister, Lives(30)]),
            // Paris
            Run([Coins(30), Nothing, Rocket], box: [ThreeParts, Coins(70)]),
            Run([Nothing, Lives(15), Coins(40)], box: [ThreeParts, Coins(70), Timer]),
            Run([Coins(30), OnePart, Nothing], box: [ThreeParts, Coins(80), Rocket]),
            Run([Timer, Nothing, Coins(40)], box: [ThreeParts, Coins(80), Lives(30)]),
            Run([Coins(40), Twister, Nothing], box: [ThreeParts, Coins(150), Timer, Lives(60)]),
            // Rome
            Run([Nothing, Coins(40), Rocket], box: [TwoParts, Coins(90)]),
            Run([Lives(30), Nothing, Coins(50)], box: [TwoParts, Coins(90), Timer]),
            Run([Coins(40), OnePart, Nothing], box: [ThreeParts, Coins(100), Twister]),
            Run([Twister, Nothing, Coins(50)], box: [ThreeParts, Coins(100), Rocket]),
            Run([Coins(50), Timer, Lives(30)], box: [FiveParts, Coins(300), Twister, Lives(120)]),
        ]);

    /// <summary>A run is one level longer than its prizes: the last level leads to the box.</summary>
    private static VorraConfig.Episode Run(Reward[] prizes, Reward[] box) => new([.. prizes, Nothing], box);

    private static Reward Coins(int amount) => new(PellumItemType.Cash, amount);

    /// <summary>
    /// The amount is 1, and the duration travels as text in seconds: Lives(15) gives "900" and
    /// Lives(120) gives "7200". The invariant culture keeps that text the same whatever the
    /// device's language.
    /// </summary>
    private static Reward Lives(int minutes) =>
        new(PellumUnlimitedLife, 1, (minutes * 60).ToString(CultureInfo.InvariantCulture));
}
