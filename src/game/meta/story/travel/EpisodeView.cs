/*
 * Fills one card that shows either a row of corner images or a padlock with a line of text. Build
 * makes the parts once, Setup injects the view and its images, and Populate or FakePopulate then
 * picks the face. Populate asks the episode progressor how far the story has come and passes a
 * state to each image it uses. FakePopulate needs nothing but a city name.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>One city's card on the travel screen: its street corners, or a padlock.</summary>
public sealed class EpisodeView : Component
{
    /// <summary>
    /// The images are built up front, so this is also the most task lists an episode may have: a
    /// sixth would index past the end of EpisodeImages.
    /// </summary>
    private const int Slots = 5;

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    public required Label LocationNameText { get; init; }
    public required SceneObject Content { get; init; }
    public required SceneObject Locked { get; init; }
    public required Label LockedText { get; init; }
    public required IReadOnlyList<EpisodeImage> EpisodeImages { get; init; }
    /// <summary>
    /// Runs parallel to EpisodeImages: each mark is a child of the image at the same index, and so
    /// is hidden along with it.
    /// </summary>
    public required IReadOnlyList<SceneObject> CheckMarks { get; init; }

    public static EpisodeView Build(Component parent)
    {
        var card = parent.AddPlate(UISprites.CardCream, 1020f, 350f).Named(nameof(EpisodeView));
        var name = card.AddLabel("", TextStyles.Heading(62f, Hue.Teal)).Sized(900f, 80f).Top(58f);

        var row = card.AddRow(spacing: 10f).At(0f, -8f);
        EpisodeImage[] images = [.. Enumerable.Range(0, Slots).Select(_ => EpisodeImage.Build(row).Hidden())];

        var locked = card.AddPlate(UISprites.InsetCream, 940f, 190f).Named("Locked").At(0f, -36f);
        locked.AddIcon("ui/icons/padlock", 130f).Left(130f);
        return card.Attach(
            new EpisodeView
            {
                LocationNameText = name,
                Content = row.SceneObject,
                Locked = locked.SceneObject,
                LockedText = locked.AddLabel("", TextStyles.Body(46f)).Fill(230f, 20f, 60f, 20f),
                EpisodeImages = images,
                CheckMarks = Array.ConvertAll(
                    images,
                    image => image.AddIcon(UISprites.BadgeCheck, 66f).Pin(Anchor.TopRight, -20f, -12f).SceneObject
                ),
            }
        );
    }

    public void Setup()
    {
        this.Inject(InjectionContainers.Meta);
        foreach (var image in EpisodeImages)
            image.Setup();
    }

    /// <summary>
    /// The index is the progressor's own, which counts the prologue, so the first card on the
    /// travel screen passes 1.
    /// </summary>
    public void Populate(int episodeIndex, EpisodeDefinition episode)
    {
        // The city is taken from the first corner, so an episode needs at least one task list.
        LocationNameText.Text = streetCorners.GetStreetCorner(episode.TaskLists[0].StreetCornerId).City;
        LockedText.Text = "Keep doing tasks to get here!";
        var isReached = episodeProgressor.GetEpisodeState(episodeIndex) != EpisodeState.NOT_REACHED;
        ShowFace(isReached);
        if (!isReached)
            return;

        // The story's closing corner stays current for good, though nothing is left to do there once the story is over.
        var isOver = episodeProgressor.IsEoc();
        foreach (var (slot, taskList) in episode.TaskLists.Index())
        {
            // Once the story is over the progressor is not asked, so its last corner gets a tick
            // in place of the truck.
            var state = isOver ? EpisodeState.DONE : episodeProgressor.GetTaskListState(episodeIndex, slot);
            EpisodeImages[slot].SceneObject.SetActive(true);
            EpisodeImages[slot].Populate(taskList, state);
            CheckMarks[slot].SetActive(state == EpisodeState.DONE);
        }
    }

    /// <summary>Stands for a city that has no episode.</summary>
    public void FakePopulate(string city)
    {
        (LocationNameText.Text, LockedText.Text) = (city, "Coming soon...");
        ShowFace(isReached: false);
    }

    /// <summary>
    /// Sets both faces from one flag, so exactly one of them is active.
    /// </summary>
    private void ShowFace(bool isReached)
    {
        Content.SetActive(isReached);
        Locked.SetActive(!isReached);
    }
}
