using Pellum.Items;
using Pellum.MetaGame;

namespace Pellum.Journeys;

/// <summary>What a player has achieved, none of which is ever taken away.</summary>
/// <param name="Story">The story's position as one number, two digits to each of its four counts.</param>
/// <param name="Hats">The chef hats in hand, which only a step of the story spends.</param>
public readonly record struct Progress(OnboardingState Onboarding, long Level, long Story, long Hats)
{
    private static readonly PellumItemType[] StoryCounts =
    [
        PellumItemType.PellumEpisode,
        PellumItemType.PellumTaskList,
        PellumItemType.PellumSubTaskList,
        PellumItemType.PellumTask,
    ];

    public static Progress Of(ObservedGame game) =>
        new(
            game.Get<IOnboardingProvider>().GetCurrentState(),
            game.Level,
            StoryCounts.Aggregate(0L, (digits, count) => digits * 100 + game.Amount(count)),
            game.Amount(PellumItemType.PellumChefHat)
        );

    public bool Includes(Progress earlier) =>
        Onboarding >= earlier.Onboarding
        && Level >= earlier.Level
        && (Story > earlier.Story || (Story == earlier.Story && Hats >= earlier.Hats));
}
