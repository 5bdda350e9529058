using Orvel.Constants;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The categories of one group. For the menu it also brings the truck's board up close.</summary>
public sealed class DecorationView() : EditorPopup(PopupId.TruckEditor)
{
    private const float Darkness = 0.6f;

    /// <summary>Layout units to one unit of the board.</summary>
    private const float BoardScale = 1010;

    private Args args = null!;
    private CategoryButtons buttons = null!;
    private Image darkBackground = null!;
    private Transform menuTransform = null!;
    private Transform menuOutOfView = null!;
    private TruckMenuBoard? menuBoard;

    /// <summary>The group to show, and what runs as the popup begins to close.</summary>
    public sealed record Args(TruckCustomizationCategory Category, Action? OnClose);

    public override Gui GetGuiId() =>
        args.Category switch
        {
            TruckCustomizationCategory.Exterior => Gui.PellumTruckExteriorPopup,
            TruckCustomizationCategory.Interior => Gui.PellumTruckKitchenPopup,
            TruckCustomizationCategory.Menu => Gui.PellumTruckMenuPopup,
            _ => 0,
        };

    public override void Setup(object?[]? args)
    {
        this.args = (Args)args![0]!;
        Header.Text = TitleOf(this.args.Category);
        buttons.Spawn(this.args.Category.GetSubCategories()!, OnCategoryClicked).Forget();
    }

    /// <summary>Borrows the truck's current board.</summary>
    public void SetupMenuBoard()
    {
        menuBoard = Truck.GetBoard();
        menuBoard.Transform.SetParent(menuTransform, keepWorldPose: false);
        menuBoard.SceneObject.SetLayerRecursively(PellumLayers.UI);
    }

    public void OnCategoryClicked(TruckCustomizationCategory category)
    {
        Tracking.TrackGuiInteractionEvent(
            GetGuiId(),
            Tracking.GetEditGuiElementId(args.Category),
            category.ToTrackingName()
        );
        var list = new CustomizationScrollPopup.Args(category, FadeIn, SetupMenuBoard);
        Popups.ShowPopupAsync(PopupId.CustomizationScrollPopup, showAsChild: true, animate: false, [list]).Forget();
    }

    public void OnCloseButtonClicked()
    {
        TrackClose("");
        Popups.HidePopupAsync(PopupId).Forget();
    }

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        Tracking.TrackGuiShowEvent(GetGuiId(), Tracking.CreateCustomizationDetails());
        SceneObject.SetActive(true);
        darkBackground.SceneObject.SetActive(menuBoard is not null);
        if (type == OpenType.RESUME)
        {
            buttons.Refresh();
            await UntilFaded();
        }
        else
        {
            ShowContainer(true);
            await Task.WhenAll(
                SlideIn(),
                args.Category == TruckCustomizationCategory.Menu ? BringBoardIn() : Task.CompletedTask
            );
        }

        buttons.Listen(true);
        CloseButton.Clicked += OnCloseButtonClicked;
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        buttons.Listen(false);
        CloseButton.ClearListeners();
        if (type == CloseType.PAUSE)
        {
            FadeOut();
            return;
        }

        Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        var boardReturn = SendBoardBack();
        UiSwipe!.Teardown();
        args.OnClose?.Invoke();
        Truck.ActivateCamera(args.Category, false);
        await Task.WhenAll(boardReturn, base.InternalHide(type, animate));
        buttons.Destroy();
    }

    [Panel(PopupId.TruckEditor)]
    private static void Build(SceneObject root)
    {
        var view = root.Add<DecorationView>();
        var screen = root.FullRect();
        view.darkBackground = screen.AddTint(Palette.Navy).Hidden();
        view.menuTransform = screen.AddStage(BoardScale).Named("MenuBoard").At(0, -330).Transform;
        view.menuOutOfView = screen.AddRect("MenuOutOfView").At(Screen.ReferenceWidth, -330).Transform;

        var bench = view.BuildBench("", height: 530);
        view.buttons = new(bench.AddRect("Categories").At(0, -10).Transform, new(236, 226), spacing: 14);
    }

    private async Task BringBoardIn()
    {
        SetupMenuBoard();
        menuBoard!.Transform.Position = menuOutOfView.Position;
        darkBackground.SceneObject.SetActive(true);
        darkBackground.Alpha = 0;
        _ = darkBackground.FadeTo(Darkness, FadeSeconds);
        await menuBoard.Transform.MoveTo(menuTransform.Position, FadeSeconds).SetEase(Ease.OutBack);
    }

    private async Task SendBoardBack()
    {
        if (menuBoard is null)
            return;

        _ = darkBackground.FadeTo(0, FadeSeconds);
        await menuBoard.Transform.MoveTo(menuOutOfView.Position, FadeSeconds).SetEase(Ease.InBack);
        Truck.RetrieveMenuBoard();
        menuBoard = null;
    }
}
