using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The road from the landing screen into the truck editor, through one choice, and out again.</summary>
public abstract class CustomizationTutorial() : GameTutorial(InjectionContainers.Meta)
{
    private const string PartButton = "DecorationPart(Clone)";

    /// <param name="tracker">Hears the checkpoints.</param>
    /// <param name="greeting">What is said at the truck button.</param>
    /// <param name="category">The place of the category among the exterior's, its tracking name and what is said at it.</param>
    /// <param name="instruction">What is said while the player chooses.</param>
    protected ITutorialStep[] Decorate(
        ITutorialTracker tracker,
        string greeting,
        (int Index, string TrackedAs, string Text) category,
        string instruction
    ) =>
        [
            Shadow(TutorialShadowTypes.ALL),
            new MakePlayerClick<PellumButton>(Service, new PellumButtonLocator(ButtonId.TruckEdit), Events)
            {
                PointerZRotation = 210f,
            }
                .WithEnbeddedTracking(tracker, "MyTruckButton")
                .WhileSaying(Service, greeting, 800f),
            UntilShown(PopupId.CustomizePopup),
            Shadow(TutorialShadowTypes.NONE),
            ClickPart(0)
                .WithEnbeddedTracking(tracker, "ExteriorButton")
                .WhileSaying(Service, "This is where you customize your truck!", 800f),
            UntilShown(PopupId.TruckEditor),
            ClickPart(category.Index)
                .WithEnbeddedTracking(tracker, category.TrackedAs)
                .WhileSaying(Service, category.Text, 900f),
            UntilShown(PopupId.CustomizationScrollPopup),
            new SendEventTutorialStep<PreventPlayerToLeaveEvent>(Events, new(PopupId.CustomizationScrollPopup)),
            new ShowSystemMessageStep(Service, instruction, 800f),
            new ClearElementFocus(Service),
            new WaitForEvent<TruckCustomizedEvent>(Events).WithTracking(tracker, "TruckDecorated"),
            new HideSystemMessageStep(Service),
            new ShowSystemMessageStep(Service, "What a difference!", 800f),
            new SendEventTutorialStep<AllowPlayerToLeaveEvent>(Events, new(PopupId.CustomizationScrollPopup)),
            new WaitForEvent<GuiInteractionEvent>(Events, tap => tap.GuiElement == (int)GuiElement.CloseButton),
            new HideSystemMessageStep(Service),
            Shadow(TutorialShadowTypes.ALL),
            UntilShown(ScreenId.LandingScreen),
        ];

    /// <summary>From above and to the left, clear of the caption at the foot of the card and the badge at its corner.</summary>
    private MakePlayerClick<Button> ClickPart(int index) =>
        new(Service, new HierarchyComponentLocator<Button>(PartButton, new PickTopLeftMost(index)), Events)
        {
            FocusLocator = new HierarchyComponentLocator<RectTransform>(PartButton, new PickTopLeftMost(index)),
            PointerZRotation = 210f,
        };
}
