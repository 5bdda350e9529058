/*
 * Shows the corner of one task list as a small card whose look follows from an EpisodeState. Build
 * lays out the parts, Setup injects the services, and Populate reads those services, so it may run
 * only after Setup. Name and marks change at once, while the picture follows when its asset has
 * loaded.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The postcard of one street corner: grey until the story gets there, pinned while it is there, ticked after.</summary>
public sealed class EpisodeImage(Image streetCornerImage, Label caption, SceneObject pin) : Component
{
    public const float Width = 180f;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    public Image StreetCornerImage => streetCornerImage;

    public static EpisodeImage Build(Component parent)
    {
        var card = parent.AddRect(nameof(EpisodeImage), Width, 140f);
        var picture = card.AddIcon(null, 0f).Sized(164f, 123f);
        card.AddImage("story/travel/postcard");
        var caption = card.AddLabel("", TextStyles.Body(27f) with { LineHeight = 0.95f })
            .Sized(Width, 60f)
            .Bottom(-34f);
        var pin = PaintedTruck.AddTo(card, 112f).At(0f, -22f).Floating(4f, 3f, 0.9f);
        return card.Attach(new EpisodeImage(picture, caption, pin.SceneObject));
    }

    public void Setup() => this.Inject(InjectionContainers.Meta);

    /// <summary>
    /// NOT_REACHED greys the picture and hides the truck, CURRENT gives colour and the truck, and
    /// DONE gives colour alone. The tick for DONE is set by EpisodeView.
    /// </summary>
    public void Populate(TaskList taskList, EpisodeState state)
    {
        var corner = streetCorners.GetStreetCorner(taskList.StreetCornerId);
        streetCornerImage.Greyscale = state == EpisodeState.NOT_REACHED;
        pin.SetActive(state == EpisodeState.CURRENT);
        caption.Text = corner.Name;
        LoadThumbnail(corner).Forget();
    }

    /// <summary>
    /// Populate does not wait for this. If the load yields null, the picture keeps the sprite it
    /// had.
    /// </summary>
    private async Task LoadThumbnail(StreetCornerDefinition corner)
    {
        var assets = addressableContextProvider.GetAddressableContext(ContextId.Meta);
        if (await assets.LoadAssetAsync<Sprite>(corner.Thumbnail).Task is { } thumbnail)
            streetCornerImage.Sprite = thumbnail;
    }
}
