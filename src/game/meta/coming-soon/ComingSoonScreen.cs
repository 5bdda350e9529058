/*
 * Gives announcement screens their shared parts and slides them in and out. A subclass calls
 * AddBackground first, since it sets the screen rectangle and the tracker that the rest depends
 * on, then optionally AddCast, then AddCard. Each of the last two adds a sheet with its own swipe,
 * and InternalShow and InternalHide run all the swipes together.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>A screen that only announces a feature: a card slides up, with the heroes sliding in behind it.</summary>
public abstract class ComingSoonScreen(ScreenId screenId) : PanelScreen(screenId)
{
    private const float CardHeight = 900f;

    private readonly List<UISwipe> swipes = [];
    private RectTransform screen = null!;
    private GuiShownTracker guiShownTracker = null!;

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        await base.InternalShow(type, animate);
        guiShownTracker.TrackShow();
        await Task.WhenAll(swipes.Select(swipe => swipe.Show2()));
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        // The sheets have to be off screen before their swipes are torn down and the base class
        // hides the panel; otherwise the slide out would be cut short.
        await Task.WhenAll(swipes.Select(swipe => swipe.Hide2()));
        swipes.ForEach(swipe => swipe.Teardown());
        await base.InternalHide(type, animate);
    }

    /// <summary>Comes first in building the screen.</summary>
    protected Image AddBackground(Gui tracked)
    {
        screen = SceneObject.FullRect();
        guiShownTracker = screen.AddShownTracker(tracked);
        return screen.AddBackdrop(Backdrops.Sky).Touchable();
    }

    /// <summary>Returns a stand-in for the card, for portraits to peek over.</summary>
    protected RectTransform AddCast() =>
        AddSheet(new(Screen.ReferenceWidth, 0f)).AddRect("Cast", Popups.FrameWidth, CardHeight).At(0f, -160f);

    protected PopupFrame AddCard(string title, string icon, string promise, Action? onClose = null)
    {
        // Starts one screen height below, whereas the cast starts one screen width to the side.
        var card = AddSheet(new(0f, -Screen.ReferenceHeight)).AddFrame(title, CardHeight, onClose);
        card.Whole.At(0f, -160f);
        var well = card.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 400f).Top(360f);
        well.AddShowcase(icon, 260f, y: 20f);
        well.AddTag("COMING SOON", 420f, 88f, UISprites.TagRed).Bottom(0f).Breathing();
        card.AddLabel(promise, TextStyles.Body(48f)).Sized(Popups.ContentWidth, 140f).Top(700f);
        return card;
    }

    /// <summary>
    /// Adds a full-size sheet that enters from the given offset and leaves to the same one. Content
    /// must go on the returned sheet to move with the swipe.
    /// </summary>
    private RectTransform AddSheet(Vector2 offScreen)
    {
        swipes.Add(screen.AddRect("Swipe").Fill().AddSwipe(from: offScreen, to: offScreen));
        return swipes[^1].Sheet();
    }
}
