/*
 * Follows the player between the corners of the story and checks the street, the travel screen,
 * the transition cover and the other screens reached from the landing screen. Tests start where a
 * corner is finished or half done, press the buttons by name, wait for the screen or popup, and
 * read the components in the live scenes. Describe and Street turn a card and the current
 * surroundings into short texts to compare. Leaving a screen has to restore the street, so several
 * tests close it and look again.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

public sealed class TravelTests
{
    [Fact]
    public void TheTruckDrivesFromCornerToCornerAndParksWhereItStood()
    {
        // Task 4 means that all four tasks are done, which is why the street offers NEXT CHAPTER
        // at once.
        using var game = StartAt(new(1, 3, 0, 4));
        var vehicle = game.Get<TruckController>().GetTruck()!.Transform.FindDeep("Vehicle")!;
        var heroine = game.Get<CharacterProvider>().GetCharacter(CharacterType.PEMMA).Transform;
        // Taken before the first trip; both trips must end at exactly this place and with the
        // heroine at this size.
        var parked = (vehicle.Position, heroine.LocalScale);

        foreach (var (button, street) in new[] { ("NEXT CHAPTER", "Wall Street"), ("NEXT EPISODE", "Eiffel Tower") })
        {
            game.Click(button);
            // Without this wait the test would also pass with a truck that never moved, since the
            // parking place is the same before and after.
            game.Until(() => vehicle.Position.X < -5f, "the truck to leave");
            game.UntilScreen(ScreenId.LandingScreen);
            Assert.StartsWith(street, Street(game), StringComparison.Ordinal);
            Assert.Equal(parked, (vehicle.Position, heroine.LocalScale));

            game.OpenTasks();
            // Finishes the new corner without buying its tasks. It happens while the task screen
            // is open, so that closing it brings up a landing screen that offers the next trip.
            game.StoryPosition = game.StoryPosition with { Task = 4 };
            game.Click("CloseButton");
        }
    }

    [Fact]
    public void TheEndOfTheStoryIsCalmAndPlayable()
    {
        using var game = StartAt(new(3, 4, 1, 3));
        game.Click("NEXT EPISODE");
        // The button can be pressed at the end of the story but leads nowhere: the street stays
        // and levels go on.
        game.Click("COMING SOON...");
        Assert.True(game.Story.IsEoc());
        Assert.StartsWith("Brooklyn", Street(game), StringComparison.Ordinal);

        game.StartLevel();
        game.Win();
        game.Continue();
        game.UntilLanding();
        // StartAt gives the player level 12, and one win makes it 13.
        Assert.Equal(13, game.Level);
    }

    [Fact]
    public void TheTravelScreenShowsDoneCurrentAndLockedCorners()
    {
        using var game = StartAt(new(2, 2, 0, 0));
        // The second visit checks that reopening the screen draws the same cards and neither adds
        // nor loses any.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("TRAVEL");
            game.UntilScreen(ScreenId.TravelScreen);
            var screen = Scenes.FindOfType<TravelScreen>()!;
            var cards = screen.SceneObject.GetAllInChildren<EpisodeView>().ToList();
            // Task list 2 is current, so Paris reads vv*--: two corners ticked, the third in
            // colour, two grey. Cities after it are locked and show their name alone.
            Assert.Equal(
                ["New York vvvvv", "Paris vv*--", "Rome", "New York", "Tokyo"],
                cards.Take(5).Select(Describe)
            );
            Assert.Equal(11, cards.Count);
            // Each triple holds greyscale, pin and path. The finished city is in colour with a
            // path onward, the current one has the pin, the locked one is grey. A point without a
            // path counts as false, and there must be exactly three points.
            Assert.Equal(
                [(false, false, true), (false, true, false), (true, false, false)],
                screen.Map.MapPoints.Select(point =>
                    (point.Point.Greyscale, point.Pin.ActiveSelf, point.Path?.ActiveSelf ?? false)
                )
            );

            game.Click("CloseButton");
            game.UntilScreen(ScreenId.LandingScreen);
        }
    }

    /// <summary>Once the story is over, its closing corner is ticked like the others, and no truck covers its picture.</summary>
    [Fact]
    public void AtTheEndOfTheStoryTheTravelScreenTicksTheClosingCornerToo()
    {
        using var game = StartAt(new(3, 4, 1, 3));
        game.Click("NEXT EPISODE");
        // The story ends before the street is back, so both conditions are awaited; TRAVEL is
        // pressed only then.
        game.Until(() => game.Story.IsEoc() && game.IsOnLanding, "the end of the story");
        game.Click("TRAVEL");
        game.UntilScreen(ScreenId.TravelScreen);

        var cards = Scenes.FindOfType<TravelScreen>()!.SceneObject.GetAllInChildren<EpisodeView>().ToList();
        Assert.Equal(
            ["New York vvvvv", "Paris vvvvv", "Rome vvvvv", "New York v", "Tokyo"],
            cards.Take(5).Select(Describe)
        );
        // The prefix also covers the painted truck, whose key is ui/icons/truck-paint.
        Assert.DoesNotContain(
            cards.SelectMany(card => card.SceneObject.GetAllInChildren<Image>()),
            image =>
                image.IsActiveAndEnabled
                && image.Sprite?.Key.StartsWith("ui/icons/truck", StringComparison.Ordinal) == true
        );
    }

    /// <summary>A city, and a tick, a picture in colour or a grey one for each of its corners; a locked city by its name alone.</summary>
    private static string Describe(EpisodeView card) =>
        card.Locked.ActiveSelf
            ? card.LocationNameText.Text
            : $"{card.LocationNameText.Text} {string.Concat(card.EpisodeImages.Zip(card.CheckMarks).Where(slot => slot.First.SceneObject.ActiveSelf).Select(slot => slot.Second.ActiveSelf ? 'v' : slot.First.StreetCornerImage.Greyscale ? '-' : '*'))}";

    [Fact]
    public void TheAnnouncedScreensOpenReportAndGiveTheStreetBack()
    {
        using var game = StartAt(new(1, 0, 0, 0));
        // Recording has to start before the first screen opens, or its event would be missed.
        var shown = game.Record<GuiShowEvent>();
        var camera = game.Get<PellumCameraController>().MainBrain.SceneObject;
        game.Click("TEAMS");
        game.UntilScreen(ScreenId.TeamsScreen);
        // The street's camera is switched off behind this screen, and closing must switch it on
        // again.
        Assert.False(camera.ActiveSelf);
        game.Click("CloseButton");
        game.UntilScreen(ScreenId.LandingScreen);
        Assert.True(camera.ActiveSelf);

        game.Host.Await(game.Get<ScreenManager>().ShowScreenAsync(ScreenId.ShopScreen));
        game.Host.Await(game.Get<ScreenManager>().ShowScreenAsync(ScreenId.EventScreen));
        // The three numbers must be among the reported ones; other screens shown on the way may
        // add their own.
        Assert.Superset(new HashSet<int> { 52114, 52115, 52116 }, shown.Select(show => show.GuiScreen).ToHashSet());
    }

    [Fact]
    public void TheTransitionScreenBlocksInputWhileItIsUp()
    {
        using var game = StartAt(new(1, 0, 0, 0));
        game.Host.Await(game.Get<HudManager>().ShowHudElementAsync(HudId.TransitionScreen));
        // The landing screen has not been left, yet it does not count as reached while the cover
        // is up. Hiding the cover is enough to get it back.
        Assert.False(game.IsOnLanding);
        game.Host.Await(game.Get<HudManager>().HideHudElementAsync(HudId.TransitionScreen));
        Assert.True(game.IsOnLanding);
    }

    /// <summary>Painted Salad Green, the truck is green on the street's buttons, on the travel postcard, on the chapter card and on the cover between screens.</summary>
    [Fact]
    public void EveryPictureOfTheTruckWearsItsPaint()
    {
        using var game = StartAt(new(1, 3, 0, 4));
        // The colour is first owned, then stored as the choice, and only then announced, so
        // whoever hears the event finds the new paint in the storage.
        game.Give(PellumItemType.TruckBodyColorSaladGreen, 1);
        // As the garage does when the player chooses it.
        game.Get<TruckCustomizationStorage>()
            .Update(TruckCustomizationCategory.Paint, PellumItemType.TruckBodyColorSaladGreen);
        game.Get<IEventService>().Trigger(new TruckCustomizedEvent(PellumItemType.TruckBodyColorSaladGreen));
        var coat = game.Get<TruckCustomizationConfig>()
            .GetDefinition<TruckBodyColorDefinition>(PellumItemType.TruckBodyColorSaladGreen, out _)!
            .Gradient;
        // The expected colour is the middle of the paint's gradient, looked up through the same
        // definition that the game holds, so it follows when the paint is changed there.
        var green = coat.Library!.Grads[coat.GradientIndex].Gradient.Evaluate(0.5f);
        // Gives the pictures already on the street time to take the new colour.
        game.Host.StepFor(1);
        AssertPainted(Scenes.FindOfType<LandingScreen>()!, expectedTrucks: 1);

        game.Click("TRAVEL");
        game.UntilScreen(ScreenId.TravelScreen);
        AssertPainted(Scenes.FindOfType<TravelScreen>()!, expectedTrucks: 1);
        game.Click("CloseButton");
        game.UntilScreen(ScreenId.LandingScreen);

        var hud = game.Get<HudManager>();
        game.Host.Await(hud.ShowHudElementAsync(HudId.TransitionScreen));
        AssertPainted(Scenes.FindOfType<TransitionScreen>()!, expectedTrucks: 1);
        game.Host.Await(hud.HideHudElementAsync(HudId.TransitionScreen));

        game.Click("NEXT CHAPTER");
        // The chapter card is checked while the popup is up, in the middle of the trip.
        game.UntilPopup(PopupId.MetaTransitionPopup);
        AssertPainted(Scenes.FindOfType<MetaTransitionPopup>()!, expectedTrucks: 1);

        // No visible image may use the unpainted truck, and exactly the expected number must show
        // the paintable one in this very colour. Hidden images are ignored, so a truck waiting on
        // an inactive part of the screen neither helps nor harms.
        void AssertPainted(Component screen, int expectedTrucks)
        {
            var images = screen.SceneObject.GetAllInChildren<Image>().Where(image => image.IsActiveAndEnabled).ToList();
            Assert.DoesNotContain(images, image => image.Sprite?.Key == "ui/icons/truck");
            Assert.Equal(
                expectedTrucks,
                images.Count(image => image.Sprite?.Key == "ui/icons/truck-paint" && image.Color == green)
            );
        }
    }

    /// <summary>
    /// Reads the surroundings the truck stands in now, so it changes with a trip. Callers compare
    /// only the beginning of the name.
    /// </summary>
    private static string Street(RunningGame game) =>
        game.Get<TruckEnvironmentAnchor>(App.InjectionContainers.Meta).CurrentEnvironment!.Name;
}
