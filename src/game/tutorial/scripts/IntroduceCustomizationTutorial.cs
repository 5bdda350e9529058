using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>In the game without story tasks, has the player put a wrap on the truck after level 1.</summary>
[Tutorial(TutorialId, ActionType.EnterMetaTutorialState)]
public sealed class IntroduceCustomizationTutorial : CustomizationTutorial
{
    public const string TutorialId = "IntroduceCustomizationTutorial";
    public const string Funnel = "introduceCustomizationTutorial";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        Revamp.DisableTasks && !progression.IsCompleted(TutorialId) && CurrentLevel == 2;

    public override void SetupRequiredState()
    {
        EnsureOwned(PellumItemType.TruckDecalStars);
        if (Owns(PellumItemType.TruckBodyColorAppleRed))
            return;

        // A red dot on the paint would lead the eye away from the wrap.
        var badges = Container.Resolve<TruckCustomizationBadges>();
        badges.Disable();
        EnsureOwned(PellumItemType.TruckBodyColorAppleRed);
        badges.Enable();
    }

    public override IEnumerable<ITutorialStep> CreateSteps() =>
        [
            new BlockInteractions(Service, darken: false),
            .. Decorate(
                CreateTracker(TutorialId, Funnel),
                "You have got your first part!",
                (2, "DecalButton", "Ooh! A nice wrap for your truck! Tap here to use it."),
                "Add a nice wrap for your truck!"
            ),
        ];
}
