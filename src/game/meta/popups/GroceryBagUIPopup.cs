using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>A plain card with the grocery bag on it, which drops off the screen when it is closed.</summary>
public sealed class GroceryBagUIPopup() : Popup2(PopupId.GroceryBagPop)
{
    private const float SlideSeconds = 0.3f;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    private GuiShownTracker guiShownTracker = null!;

    /// <summary>Its id belongs to the bag that opens; this one is for <see cref="PopupManager2.AddPopup"/>.</summary>
    public static Template Template { get; } = new(nameof(GroceryBagUIPopup), Build);

    public override void Setup(object?[]? args) => guiShownTracker.TrackShow();

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        PopupAnimator.DefaultPopupInSlide(this.Rect(), SlideSeconds);
        return Tasks.Delay(SlideSeconds);
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        if (!animate)
            return base.InternalHide(type, animate);
        PopupAnimator.DefaultPopupOutSlide(this.Rect(), SlideSeconds, null);
        return Tasks.Delay(SlideSeconds);
    }

    private static void Build(SceneObject root)
    {
        var popup = root.Add(new GroceryBagUIPopup());
        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumGroceryBoxPopup);
        root.FullRect()
            .AddFrame("GROCERIES", height: 760f, popup.OnClose)
            .AddShowcase("ui/icons/grocery-bag", 340f, rays: Palette.Gold);
    }

    private void OnClose() => popupManager.HidePopupAsync(PopupId).Forget();
}
