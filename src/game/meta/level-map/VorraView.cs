/*
 * Builds the scrolling level map of one episode and parks the truck at the stop after the last
 * paid level. AddTo creates the lasting parts once: tray, scroll view, road, sign and truck. Each
 * Setup clears the previous map through Teardown, opens the ledger, picks the episode, and then
 * adds stops, sign and road in that order, because sign and road are measured from the number of
 * stops. The views dictionary and currentMapEnd hold the result for later calls. The injected
 * services must be in place before Setup or Teardown runs.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The level map: a road with a stop for each level of this street corner, a box at its end, and the truck on it.</summary>
public sealed partial class VorraView : Component, IActionProvider
{
    private const float Width = 1080f;
    private const float Height = 300f;
    private const float TrayDepth = 84f;
    private const float TrayHeight = 430f;
    private const float RoadY = -76f;
    private const float RoadTile = 100f;
    private const float RoadHeight = 176f;
    private const float NodeSpacing = 200f;
    private const float FirstNodeX = 120f;
    private const float SignWidth = 340f;

    /// <summary>
    /// World space leaves each puff where it was emitted, so a moving truck trails its smoke
    /// instead of carrying it along.
    /// </summary>
    private static readonly ParticleRecipe Exhaust = new("board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3")
    {
        Looping = true,
        Rate = 18,
        Life = (0.3, 0.5),
        Speed = (0.6, 1.2),
        Angle = (150, 200),
        Size = (0.3, 0.5),
        SizeOverLife = OverLife.Expand,
        AlphaOverLife = OverLife.Decay,
        WorldSpace = true,
    };

    /// <summary>
    /// Keyed by level number. While the map is being built, the count is also the index of the next
    /// stop, so it must be empty before AddNodes runs.
    /// </summary>
    private readonly Dictionary<int, VorraLevelView> views = [];
    private readonly RectTransform content;
    private readonly RectTransform road;
    private readonly ScrollVisibilityController scrollVisibilityController;
    private readonly RectTransform signTransform;
    private readonly Label signText;
    private readonly Transform truckIcon;
    private readonly SceneObject truckSmoke;

    [Inject]
    private readonly VorraConfig vorraConfig = null!;

    [Inject]
    private readonly VorraLedger ledger = null!;

    [Inject]
    private readonly ILevelProgressionService levelProgression = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly IUILocationRegistry locations = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    /// <summary>
    /// Last level of the episode on show, set by Setup and kept through Teardown; zero until the
    /// first Setup.
    /// </summary>
    private int currentMapEnd;

    /// <summary>
    /// Runs before Attach, while the injected fields are still unset, so it builds only what needs
    /// no service.
    /// </summary>
    private VorraView(RectTransform area)
    {
        area.AddPlate(Backdrops.Tray, Width + 16f, TrayHeight).Top(TrayDepth + TrayHeight / 2f);
        var scroll = area.AddScroll(vertical: false).Fill();
        content = scroll.Content;
        ScrollRectScroller = scroll.Attach(new ScrollRectScroller());
        scrollVisibilityController = scroll.Attach(new ScrollVisibilityController { ScrollRect = scroll });
        SnappingScrollView = scroll.Attach(
            new SnappingScrollView { Scrollbar = scroll.AddScrollbar().Hidden(), Content = content.Transform }
        );
        road = content.AddRect("Road").Left(0f, RoadY + 32f);

        var sign = content.AddImage("level-map/signpost").Named("NextCorner");
        signTransform = sign.RectTransform;
        signText = sign.AddLabel("", TextStyles.Heading(42f, Hue.Blue) with { Wrap = true, LineHeight = 0.9f })
            .Sized(220f, 76f)
            .At(-14f, 50f);

        var truck = area.AddRect("TruckIcon");
        truckIcon = truck.Transform;
        truckSmoke = truck.AddRect("Smoke").At(-70f, -36f).SceneObject;
        truckSmoke.AddParticles(Exhaust);
        truck.AddImage("level-map/truck").Floating(bob: 2f, degrees: 1.2f, period: 0.7f);
    }

    public ScrollRectScroller ScrollRectScroller { get; }
    public SnappingScrollView SnappingScrollView { get; }

    private int WonLevels => (int)levelProgression.GetCompletedLevels(PellumItemType.PellumLevelProgression);

    public static VorraView AddTo(Component screen)
    {
        var area = screen.AddRect(nameof(VorraView), Width, Height);
        return area.Attach(new VorraView(area));
    }

    /// <summary>Builds the map as it stands before whatever is still owed has been played.</summary>
    /// <param name="levelWon">Matters only for a player whose steps have never been recorded.</param>
    public void Setup(bool levelWon)
    {
        Teardown();
        actionService.RegisterActionProvider(
            ActionType.EnterMetaRewardState,
            EnterMetaRewardStateActionPriority.Vorra,
            this
        );

        // Must come before PaidLevel and OwesMove are read below.
        ledger.Open(WonLevels, levelWon);
        var shown = ledger.PaidLevel + 1;
        // While a move is owed, the episode is looked up by the paid level, so the map that the
        // truck has yet to finish stays up. With an episode ending at 15 and level 15 paid, an
        // owed move keeps that episode; otherwise level 16 picks it.
        var episode = vorraConfig.GetNearestEpisode(ledger.OwesMove ? ledger.PaidLevel : shown);
        currentMapEnd = episode.EpisodeEndLevel;
        AddNodes(episode, Math.Min(shown, currentMapEnd + 1));
        LayRoad(PlaceSign());

        // The new stops need their final positions before the scroller can jump to one.
        this.LayOutNow();
        scrollVisibilityController.ToggleEnable(true);
        // The clamp keeps the truck on an existing stop: if shown is 16 but the stops are 11 to
        // 15, it parks at 15. AddNodes makes at least one stop, so Max has a key to find.
        var stop = views[Math.Clamp(shown, episode.EpisodeStartLevel, views.Keys.Max())];
        ScrollRectScroller.JumpTo(stop.Rect());
        truckIcon.SetParent(stop.TruckAnchor);
        truckIcon.LocalPosition = default;
        truckSmoke.SetActive(false);
    }

    public void Teardown()
    {
        scrollVisibilityController.ToggleEnable(false);
        ScrollRectScroller.StopScrolling();
        truckIcon.KillTweens();
        // The truck sits inside a stop's anchor after Setup, so it is moved out before the stops
        // are destroyed, or it would go with them.
        truckIcon.SetParent(Transform);
        actionService.UnRegisterActionProvider(ActionType.EnterMetaRewardState, this);
        foreach (var view in views.Values)
        {
            view.Transform.SetParent(null);
            view.SceneObject.Destroy();
        }
        views.Clear();
    }

    /// <summary>
    /// With a map end of 15, level 15 gives false and level 16 true.
    /// </summary>
    public bool IsEndOfMap(int level) => currentMapEnd < level;

    public Transform GetRewardEndPos(PellumItemType itemType) =>
        locations.GetLocation(itemType == PellumItemType.Cash ? UILocation.Gold : UILocation.TruckButton);

    public static Template GetRewardVfx(PellumItemType itemType) =>
        itemType == PellumItemType.Cash ? LandingRewardEffects.CoinArrival : RewardEffects.TruckCollect;

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    /// <summary>A node shows what arriving at it pays, which is the prize of the level before it.</summary>
    private void AddNodes(VorraConfig.Episode episode, int shown)
    {
        // Dropping the last reward and putting an empty one in front shifts each prize one stop
        // along. Five rewards from level 11 give stops 11 to 15: 11 pays nothing, 12 shows the
        // first reward, and the fifth is not shown. The box, if the episode has a reward, becomes
        // 16.
        foreach (var reward in episode.LevelRewards.SkipLast(1).Prepend(new(default, 0)))
            AddNode([reward], hasReward: reward.Amount > 0, isLootbox: false);
        if (episode.EpisodeReward.Count > 0)
        {
            var last = AddNode(episode.EpisodeReward, hasReward: true, isLootbox: true);
            locations.RegisterLocation(UILocation.TaskRewardBox, last.LootBox.Transform);
        }

        VorraLevelView AddNode(IReadOnlyList<Reward> rewards, bool hasReward, bool isLootbox)
        {
            var level = episode.EpisodeStartLevel + views.Count;
            var node = VorraLevelView.AddTo(content).Left(FirstNodeX + views.Count * NodeSpacing, RoadY);
            node.Populate(shown, level, rewards, hasReward, isLootbox);
            return views[level] = node;
        }
    }

    /// <summary>Points to the next street corner, if there is one. Returns where the map ends.</summary>
    private float PlaceSign()
    {
        // Leaves the same margin after the last stop as before the first: six stops give 240 + 5 *
        // 200 = 1240, and the last stands at 1120.
        var end = 2f * FirstNodeX + (views.Count - 1) * NodeSpacing;
        episodeProgressor.PreviewNextPart(out _, out var next, out _);
        signTransform.SceneObject.SetActive(next is not null);
        if (next is null)
            return end;

        signText.Text = streetCorners.GetStreetCorner(next.StreetCornerId).Name;
        signTransform.Left(end + SignWidth / 2f - 20f, RoadY + 76f);
        return end + SignWidth;
    }

    /// <summary>The road runs on past both ends, as far as the map can be dragged.</summary>
    private void LayRoad(float length)
    {
        content.SizeDelta = content.SizeDelta with { X = MathF.Max(length, Width) };
        // Starts from the tiles already laid, so a later Setup adds only what a longer map needs
        // and removes none. A content width of 1580 takes 27 tiles, at offsets -540 to 2060. Each
        // is one unit wider than its step, so neighbours overlap and leave no seam.
        for (var tile = road.Transform.Children.Count; tile * RoadTile < content.Width + Width; tile++)
            road.AddImage("level-map/road").Sized(RoadTile + 1f, RoadHeight).At(tile * RoadTile - Width / 2f, 0f);
    }
}
