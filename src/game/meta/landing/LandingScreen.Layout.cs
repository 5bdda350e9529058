/*
 * Builds the landing screen's widgets in code and places them for one of two arrangements. Build
 * attaches the screen to its root and runs Assemble, which creates the widgets of both
 * arrangements once and fills the fields that the rest of the class relies on. Arrange later picks
 * what to show: the classic form has the navigation bar, the other has a truck button in the
 * button row and, after early onboarding, the level map. Texts, red dots and click handlers are
 * left empty or hidden here and are filled in during setup and showing.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

public sealed partial class LandingScreen
{
    private const float ButtonHeight = 172f;
    private const float StoryWidth = 356f;
    /// <summary>
    /// Positions count from the centre of the button row. A side button 356 wide at -330 spans -508
    /// to -152, and the play button, 634 wide at 192, spans -125 to 509, so the two leave a gap of
    /// 27 and near-equal margins in a row 1080 wide.
    /// </summary>
    private const float StoryX = -330f;
    private const string NextChapterIcon = "ui/icons/map-pin";

    private const float ClassicRow = 252f;

    /// <summary>With no navigation bar the buttons sit lower, and leave room for the level map above them.</summary>
    private const float VorraRow = 116f;
    private const float VorraMapHeight = 338f;

    private const float ClassicSignDepth = 392f;
    private const float VorraSignDepth = 410f;
    private const float SignX = -372f;

    private RectTransform buttonGroup = null!;
    private SceneObject bottomNavBar = null!;
    private ScreenStreetSign screenStreetSign = null!;
    private Label headerLabel = null!;

    private Button playButton = null!;
    private Label playButtonText = null!;
    private SceneObject allLevelsCleared = null!;

    private Button taskButton = null!;
    private ProgressBar taskProgressBar = null!;
    private SceneObject tasksRedDot = null!;
    private SceneObject lockedTaskButton = null!;
    private Label taskUnlockText = null!;
    private ButtonWardrobe continueEpisodesButton = null!;
    private Image continueEpisodesIcon = null!;

    private Button upgradeButton = null!;
    private SceneObject newUpgradeButton = null!;
    private Button vorraTruckButton = null!;
    private SceneObject vorraTruckButtonRedDot = null!;
    private Button teamsButton = null!;
    private Button storiesButton = null!;

    private VorraView vorraView = null!;
    private CallsToAction callsToAction = null!;
    private ExtensionPointContainer extensionPointContainer = null!;

    [Panel(ScreenId.LandingScreen)]
    private static void Build(SceneObject root) => root.Add(new LandingScreen()).Assemble(root.FullRect());

    /// <summary>
    /// The order matters: the button row must exist before the methods that add to it, and the
    /// call-to-action markers need the play button and both truck buttons, one of which comes from
    /// the navigation bar. No injected service is used here; those are first needed in OnCreate and
    /// Setup.
    /// </summary>
    private void Assemble(RectTransform page)
    {
        screenStreetSign = page.AddElement("StreetSign", new ScreenStreetSign())
            .Scaled(0.84f)
            .Turned(3f)
            .Floating(bob: 0f, degrees: 0.8f, period: 4f)
            .PoppingIn();
        var addOns = page.AddRect("ExtensionPoint", 1080f, 150f).Top(235f);
        extensionPointContainer = addOns.Attach(
            new ExtensionPointContainer
            {
                ExtensionPointAnchor = addOns.Transform,
                GameExtensionPoint = GameExtensionPoint.LandingScreenTopHud,
            }
        );

        AddNavigationBar(page);
        vorraView = VorraView.AddTo(page).Bottom(VorraMapHeight);
        buttonGroup = page.AddRect("ButtonGroup", 1080f, ButtonHeight);
        AddStoryButtons();
        AddVorraTruckButton();
        AddPlayButton();
        callsToAction = page.Attach(new CallsToAction(playButton, upgradeButton, vorraTruckButton));
        LandingRewardsController.AddTo(page);

        // They all rest for a second after any tap, which should not look like a fault.
        Array.ForEach(AllButtons, button => button.GreysWhenDisabled = false);
    }

    /// <summary>
    /// Called from Setup, once the services are injected. It only moves and toggles widgets that
    /// Assemble has made, so it can be run again with the other value.
    /// </summary>
    private void Arrange(bool vorra)
    {
        buttonGroup.Bottom(vorra ? VorraRow : ClassicRow);
        screenStreetSign.Top(vorra ? VorraSignDepth : ClassicSignDepth, SignX);
        bottomNavBar.SetActive(!vorra);
        // Takes the place of the truck tab, which disappears together with the navigation bar.
        vorraTruckButton.SceneObject.SetActive(vorra);

        // The comparison is strict: a player whose state is exactly NarrativeGameplayDone does not
        // see the map yet.
        var showsMap = vorra && onboardingProvider.GetCurrentState() > OnboardingState.NarrativeGameplayDone;
        vorraView.SceneObject.SetActive(showsMap);
        // A win is inferred from the cash that gameplay has added: a positive delta counts as won,
        // zero does not.
        if (showsMap)
            vorraView.Setup(levelWon: mimicInventory.GetDelta(MimicInventorySource.Gameplay, PellumItemType.Cash) > 0);
    }

    private void AddPlayButton()
    {
        playButton = buttonGroup
            .AddPill("", Hue.Green, width: 634f, height: ButtonHeight)
            .Named(ButtonNames.LandingPlay)
            .At(192f, 0f);
        playButton.Marked(ButtonId.LevelPlay).Breathing(0.018f, 1.8f).PoppingIn(0.1f);
        playButtonText = playButton.Caption();
        // A child of the play button, so it moves and hides with it; UpdatePlayButton decides
        // whether it shows.
        allLevelsCleared = playButton
            .AddTag("ALL LEVELS CLEARED!", 440f, 60f)
            .Named("AllLevelsCleared")
            .Top(-10f)
            .SceneObject;
    }

    private void AddStoryButtons()
    {
        taskButton = AddSideButton("Tasks", Hue.Orange, "ui/icons/clipboard").Marked(ButtonId.TaskList);
        taskButton.AddLabel("TASKS", TextStyles.Heading(50f, Hue.Orange)).At(52f, 32f);
        taskProgressBar = taskButton.AddProgressBar(196f, 48f).At(54f, -24f);
        headerLabel = taskButton.AddTag("", 250f, 48f).Named("Header").Top(-6f, -10f).Caption();
        tasksRedDot = AddRedDot(taskButton);

        // Made with the same helper as the task button and put in the same spot, to stand in for
        // it until tasks unlock. It is not in AllButtons, so it gets no click handler, sound or
        // tap lock.
        var locked = AddSideButton("LockedTasks", Hue.Grey, "ui/icons/padlock");
        lockedTaskButton = locked.SceneObject;
        taskUnlockText = locked
            .AddLabel("", TextStyles.Heading(40f, Hue.Grey) with { Wrap = true })
            .Sized(200f, 110f)
            .At(56f, 10f);

        // A wardrobe pill rather than a plain one, because DressContinueButton switches its style
        // at run time.
        continueEpisodesButton = buttonGroup.AddWardrobePill(
            "",
            ButtonWardrobe.ButtonStyle.Blue,
            width: StoryWidth,
            height: ButtonHeight
        );
        continueEpisodesButton
            .Named("ContinueEpisodes")
            .At(StoryX, 0f)
            .Marked(ButtonId.ContinueEpisode)
            .Breathing()
            .PoppingIn();
        continueEpisodesIcon = continueEpisodesButton
            .AddIcon(NextChapterIcon, 124f)
            .At(-104f, 14f)
            .Turned(6f)
            .Floating(bob: 2f);
        // Keeps the caption clear of the icon. The left inset is 356 / 2 - 36 = 142, which starts
        // the text 36 left of centre; the icon, 124 wide at -104, ends at -42 before its slight
        // turn.
        continueEpisodesButton.Text.Fill(StoryWidth / 2f - 36f, 0f, 30f, ButtonHeight * 0.13f);
        continueEpisodesButton.Text.Style = continueEpisodesButton.Text.Style with
        {
            Size = 54f,
            MinSize = 36f,
            Wrap = true,
            LineHeight = 0.95f,
        };
    }

    private void AddVorraTruckButton()
    {
        // Uses the same spot in the row as the task, locked and continue buttons. A null icon
        // makes the helper draw the painted truck.
        vorraTruckButton = AddSideButton("VorraTruckButton", Hue.Orange, null).Marked(ButtonId.TruckEdit);
        vorraTruckButton
            .AddLabel("MY TRUCK", TextStyles.Heading(50f, Hue.Orange) with { Wrap = true })
            .Sized(180f, 120f)
            .At(64f, 10f);
        vorraTruckButtonRedDot = AddRedDot(vorraTruckButton);
    }

    private void AddNavigationBar(RectTransform page)
    {
        // The bar owns its three tabs, so switching it off in Arrange hides travel, truck and
        // teams at once. Their fields stay set, which lets AllButtons include them in either
        // arrangement.
        var bar = page.AddRect("BottomNavBar", 1080f, 160f).Bottom(80f);
        bottomNavBar = bar.SceneObject;
        bar.AddImage("landing/nav-bar").Sized(1100f, 100f).Bottom(46f).Stretched = true;
        storiesButton = AddTab(bar, "TRAVEL", "ui/icons/map", Hue.Cream, -330f).Marked(ButtonId.BottomMap);
        upgradeButton = AddTab(bar, "MY TRUCK", null, Hue.Gold, 0f).Marked(ButtonId.TruckEdit);
        teamsButton = AddTab(bar, "TEAMS", "ui/icons/trophy", Hue.Cream, 330f);
        newUpgradeButton = AddRedDot(upgradeButton);
    }

    /// <param name="icon">None for the truck, which wears its paint.</param>
    private Button AddSideButton(string name, Hue hue, string? icon)
    {
        const float IconSize = 124f;
        var plate = buttonGroup.AddPlate(UISprites.Square(hue), StoryWidth, ButtonHeight).Named(name).At(StoryX, 0f);
        // Both branches yield a RectTransform, so the painted truck and a plain icon get the same
        // place, tilt and float.
        RectTransform picture = icon is null
            ? PaintedTruck.AddTo(plate, IconSize)
            : plate.AddIcon(icon, IconSize).RectTransform;
        picture.At(-104f, 14f).Turned(6f).Floating(bob: 2f);
        return plate.AsButton().PoppingIn();
    }

    /// <param name="icon">None for the truck, which wears its paint.</param>
    private static Button AddTab(RectTransform bar, string caption, string? icon, Hue hue, float x)
    {
        const float Size = 132f;
        // The value passed to PoppingIn grows with x: about 0.12 at -330, 0.2 at 0 and 0.28 at
        // 330, which staggers the tabs from left to right.
        var tab = bar.AddRound(icon, hue, size: Size).Named(caption).Bottom(88f, x).PoppingIn(0.2f + x / 4000f);
        // The truck is painted inside the tab's own child image named "Icon", at 0.8 of the tab's
        // size. First throws if there is no such child, so this depends on the name that AddRound
        // gives it.
        if (icon is null)
            PaintedTruck.AddTo(
                tab.SceneObject.GetAllInChildren<Image>().First(image => image.SceneObject.Name == "Icon"),
                Size * 0.8f
            );
        tab.AddLabel(caption, TextStyles.Heading(32f, Hue.Teal)).At(0f, -60f);
        return tab;
    }

    /// <summary>
    /// Starts hidden; UpdateRDL and UpdateTruckRedDot switch the dots on when their badge is
    /// showing.
    /// </summary>
    private static SceneObject AddRedDot(Button button) =>
        button.AddBadge("!", 64f).Breathing(0.1f, 1f).PoppingIn(0.3f).Hidden().SceneObject;
}
