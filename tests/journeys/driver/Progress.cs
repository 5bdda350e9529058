using Pellum.Items;
using Pellum.MetaGame;

namespace Pellum.Journeys;

/// <summary>What a player has achieved, none of which is ever taken away.</summary>
/// <param name="Story">The story's position as one number, two digits to each of its four counts.</param>
public readonly record struct Progress(OnboardingState Onboarding, long Level, long Story)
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
            StoryCounts.Aggregate(0L, (digits, count) => digits * 100 + game.Amount(count))
        );

    public bool Includes(Progress earlier) =>
        Onboarding >= earlier.Onboarding && Level >= earlier.Level && Story >= earlier.Story;
}
