using Orvel.Constants;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The top of the truck editor: outside, kitchen or menu.</summary>
public sealed class CustomizePopup() : EditorPopup(PopupId.CustomizePopup)
{
    private const TruckCustomizationCategory WholeTruck = TruckCustomizationCategory.Vehicle;

    [Inject]
    private readonly ITruckProgressor truckProgressor = null!;

    private Args args = new(null);
    private CategoryButtons buttons = null!;
    private SceneObject contentParent = null!;
    private SceneObject lockedInfo = null!;

    /// <summary>How the popup is opened.</summary>
    /// <param name="OnClose">Runs after it has closed.</param>
    /// <param name="VorraOnboarding">A film drives the editor, so the popup shows nothing and only the film closes it.</param>
    public sealed record Args(Action? OnClose, bool VorraOnboarding = false);

    public override Gui GetGuiId() => Gui.PellumTruckCustomScreen;

    public override void Setup(object?[]? args) => this.args = args?.OfType<Args>().FirstOrDefault() ?? new(null);

    public void OnCloseButton() => Close().Forget();

    public void OnCategoryClicked(TruckCustomizationCategory group)
    {
        Tracking.TrackGuiInteractionEvent(
            GetGuiId(),
            Tracking.GetTruckGuiElement(group),
            Tracking.CreateCustomizationDetails()
        );
        if (!args.VorraOnboarding)
            Truck.ActivateCamera(group, true);
        Popups
            .ShowPopupAsync(
                PopupId.TruckEditor,
                showAsChild: true,
                animate: false,
                [new DecorationView.Args(group, FadeIn)]
            )
            .Forget();
    }

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        Truck.ActivateCamera(WholeTruck, true);
        if (args.VorraOnboarding)
        {
            SceneObject.SetActive(true);
            ShowContainer(false);
            return;
        }

        Tracking.TrackGuiShowEvent(GetGuiId(), Tracking.CreateCustomizationDetails());
        var isLocked = truckProgressor.IsTruckCustomizationLocked();
        contentParent.SetActive(!isLocked);
        lockedInfo.SetActive(isLocked);

        if (type != OpenType.OPEN)
            buttons.Refresh();
        await (type == OpenType.OPEN ? BuildAndSlideIn() : UntilFaded());
        buttons.Listen(true);
        CloseButton.Clicked += OnCloseButton;
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        CloseButton.ClearListeners();
        buttons.Listen(false);
        if (type == CloseType.PAUSE)
        {
            FadeOut();
            return;
        }

        foreach (var group in TruckCategoryExtensions.Groups)
            Tracking.TrackCustomization(group);
        Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        await Task.WhenAll(base.InternalHide(type, animate), Truck.ActivateCameraAsync(WholeTruck, false));
        buttons.Destroy();
        UiSwipe!.Teardown();
    }

    [Panel(PopupId.CustomizePopup)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add<CustomizePopup>();
        var bench = popup.BuildBench("MY TRUCK", height: 370);
        var content = bench.AddRect("Groups").At(0, -10);
        popup.contentParent = content.SceneObject;
        popup.buttons = new(content.Transform, new(300, 300), spacing: 28);

        var info = bench.AddPlate(UISprites.InsetCream, 940, 270).Named("LockedInfo").At(0, -10);
        info.AddIcon(UISprites.Lock, 180).Left(140).Floating();
        info.AddLabel("Finish more tasks, and Dorvik will open up his garage!", TextStyles.Body(52))
            .Fill(260, 20, 40, 20);
        popup.lockedInfo = info.SceneObject;
    }

    private async Task BuildAndSlideIn()
    {
        SceneObject.SetActive(false);
        ShowContainer(true);
        await buttons.Spawn(TruckCategoryExtensions.Groups, OnCategoryClicked);
        SceneObject.SetActive(true);
        await SlideIn();
    }

    private async Task Close()
    {
        TrackClose(Tracking.CreateCustomizationDetails());
        await Popups.HidePopupAsync(PopupId);
        args.OnClose?.Invoke();
    }
}
