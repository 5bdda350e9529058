/*
 * Shows a social post about the street corner of a task list. Build lays out the widgets with an
 * empty caption and picture, Setup then chooses the corner and writes the caption, and
 * InternalShow loads the corner's thumbnail. Setup has to come before showing, since InternalShow
 * reads the corner that it stored.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Pemma's post about a street corner, with its picture.</summary>
public sealed class SocialMediaPostPopup() : Popup2(PopupId.SocialMediaPostPopup)
{
    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    private Label postLocation = null!;
    private Image postImage = null!;
    private StreetCornerDefinition streetCorner = null!;

    /// <summary>The picture is that of the task list's corner.</summary>
    public readonly record struct Args(EpisodeDefinition Episode, TaskList TaskList);

    public override void Setup(object?[]? args)
    {
        // The first argument must be an Args, or this line throws. Only the task list is taken
        // from it: the caption comes from the progressor, and stays empty when that has no
        // episode.
        streetCorner = streetCorners.GetStreetCorner(((Args)args![0]!).TaskList.StreetCornerId);
        postLocation.Text = episodeProgressor.GetEpisode()?.Title ?? "";
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        var assets = addressableContextProvider.GetAddressableContext(ContextId.Meta);
        // Awaited before the base class shows the popup, so the frame does not open with an empty
        // picture; a slow load delays the opening instead.
        postImage.Sprite = await assets.LoadAssetAsync<Sprite>(streetCorner.Thumbnail).Task;
        // The caller's animate is not passed on: TaskListView asks for true, and the base class
        // still gets false.
        await base.InternalShow(type, animate: false);
    }

    [Panel(PopupId.SocialMediaPostPopup)]
    private static void Build(SceneObject root)
    {
        const float Width = Popups.ContentWidth;
        var popup = root.Add(new SocialMediaPostPopup());
        var frame = root.BuildPopup("NEW POST", height: 1240f, popup.OnClose, UISprites.RibbonBlue);
        popup.postLocation = frame.AddLabel("", TextStyles.Number(52f)).Sized(Width, 70f).Top(190f);
        // The icon starts with no sprite and size 0, then gets 20 pixels of margin at each side
        // and 15 above and below within its 540 pixel plate.
        popup.postImage = frame
            .AddPlate(UISprites.InsetSky, Width, 540f)
            .Top(510f)
            .AddIcon(null, 0f)
            .Sized(Width - 40f, 510f);
        frame.AddLabel("New corner, same pigeon. Come hungry!", TextStyles.Body()).Sized(Width, 70f).Top(835f);
        frame
            .AddLabel("#SundaySauce #RuroDezez", TextStyles.Body(38f) with { Color = Palette.Teal })
            .Sized(Width, 60f)
            .Top(900f);
        frame
            .AddPlate(UISprites.InsetCream, Width, 150f)
            .Top(1030f)
            .AddLabel("Wenla: Lovely, dear. Wear a coat.\nMordeck: Adequate.", TextStyles.Body(38f).LeftAligned())
            .Fill(30f);
    }

    private void OnClose() => popupManager.HidePopupAsync(PopupId).Forget();
}
