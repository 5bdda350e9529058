/*
 * Plays through the truck garage as a player would, with clicks on captions, drags and wheel
 * notches, then checks the truck model, the stored choices, the badges and the announced events.
 * Each test starts with EnterGarage, which builds the running game with the items that test needs
 * and stops inside the editor. Open, Close and ScrollToNext then move through the menus, letting
 * game time pass after each action so that loads and animations can finish. What the truck wears
 * and what is stored are checked apart, because an item can be tried on without being chosen.
 */
using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Items.PellumItemType;
using Category = Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.Journeys;

public sealed class TruckEditorTests : IDisposable
{
    /// <summary>
    /// Assigned by EnterGarage instead of a constructor, since each test decides which items are
    /// won. Nothing here can be used before that call, Dispose included.
    /// </summary>
    private RunningGame game = null!;

    private TruckController Truck => game.Get<TruckController>();

    private TruckCustomizationStorage Storage => game.Get<TruckCustomizationStorage>();

    /// <summary>
    /// Searched anew on every read, so it reflects the strip that is open at that moment. The tests
    /// rely on the order: index 0 is the start of the strip.
    /// </summary>
    private static List<CustomizationScrollItemView> Entries => Scenes.FindAllOfType<CustomizationScrollItemView>();

    /// <summary>
    /// Evaluated lazily against the current scene, so each assertion sees the dots as they are
    /// after the latest click.
    /// </summary>
    private static IEnumerable<Category> Dotted =>
        Scenes
            .FindAllOfType<DecorationPartView>()
            .Where(button => button.ShowsRedDot)
            .Select(button => button.Category);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScrollingTriesAnItemOnAndClosingTakesItOff()
    {
        // The strip starts on the default sign, so the first scroll reaches the doughnut and the
        // second the hot dog. USE is never clicked, which is why the count of stored
        // customizations must still be zero at the end.
        EnterGarage(TruckTopSignDoughnut, TruckTopSignHotDog);
        Open("OUTSIDE", "ROOF SIGN");
        ScrollToNext();
        Assert.True(Wears(TruckTopSignDoughnut));
        ScrollToNext();
        Assert.True(Wears(TruckTopSignHotDog));

        Close();
        Assert.True(Wears(TruckTopSignDefault));
        Assert.Equal(0, Storage.GetNumberCustomizations());
    }

    /// <summary>The wheel over the paint strip brings the next paints along, and the truck keeps its own until a click.</summary>
    [Fact]
    public void TheWheelScrollsThePaintsAndTriesNoneOn()
    {
        EnterGarage(
            TruckBodyColorAppleRed,
            TruckBodyColorAubergine,
            TruckBodyColorBlueberry,
            TruckBodyColorBubblegum,
            TruckBodyColorLiquorice,
            TruckBodyColorMustard,
            TruckBodyColorSaladGreen,
            TruckBodyColorTangerine
        );
        Open("OUTSIDE", "PAINT");
        // The views themselves are kept, while their starting positions are copied out, so that
        // later calls to ScreenCenter can be measured against where the strip began.
        var (first, last) = (Entries[0], Entries[^1]);
        var before = (First: first.ScreenCenter().X, Last: last.ScreenCenter().X);

        // Keeps the height of the strip but moves to the middle of the screen, so that the wheel
        // acts on the strip.
        game.Host.MovePointer(first.ScreenCenter() with { X = Screen.Width / 2f });
        Roll(-3);
        Assert.True(last.ScreenCenter().X < before.Last - Screen.Width / 10f, $"{before} -> {last.ScreenCenter().X}");
        Assert.Equal([TruckBodyColorDefault], Entries.Where(entry => entry.IsFramed).Select(entry => entry.ItemType));
        Assert.Equal(TruckBodyColorDefault, Storage.GetCurrentItem(Category.Paint));

        Roll(3);
        // The way back may miss the starting point by a fiftieth of the screen width, for example
        // 20 pixels on a width of 1000.
        Assert.Equal(before.First, first.ScreenCenter().X, Screen.Width / 50f);
        Assert.Equal([TruckBodyColorDefault], Entries.Where(entry => entry.IsFramed).Select(entry => entry.ItemType));

        // Sends single notches in the direction of the sign: -3 becomes three scrolls of -1, each
        // followed by half a second, and then one more second to settle, 2.5 seconds in all.
        void Roll(int notches)
        {
            for (var notch = 0; notch < Math.Abs(notches); notch++)
            {
                game.Host.Scroll(Math.Sign(notches) * Vector2.UnitY);
                game.Host.StepFor(0.5f);
            }
            game.Host.StepFor(1);
        }
    }

    [Fact]
    public void AChoiceIsAnnouncedAndLastsThroughAnotherVehicleARestartAndIntoTheLevel()
    {
        EnterGarage(TruckTopSignDoughnut, TruckVehicleBonnet);
        // Recording starts before the first USE, so the list holds both choices in the order they
        // are made.
        var chosen = game.Record<TruckCustomizedEvent>();
        Open("OUTSIDE", "ROOF SIGN", "USE");
        Close();
        Open("TRUCK", "USE");
        Close(times: 3);
        game.Until(() => game.Get<ScreenManager>().IsShowing(ScreenId.LandingScreen), "the landing screen");
        Assert.Equal([TruckTopSignDoughnut, TruckVehicleBonnet], chosen.Select(choice => choice.ItemType));
        Assert.Null(Scenes.FindOfType<TruckEditorContext>());

        // The choices have to come back from what was saved, because the restart comes before the
        // level is started.
        game.Restart();
        game.StartLevel();
        Assert.StartsWith("TruckBonnet", Truck.CurrentTruck!.Name);
        Assert.True(Wears(TruckTopSignDoughnut));
    }

    [Fact]
    public void RedDotsLeadToANewItemAndClearAsTheyAreVisited()
    {
        EnterGarage(DishTaco);
        // One new dish marks its parent category here and, one level down, both main slots that
        // could take it.
        Assert.Equal([Category.Menu], Dotted);
        Open("MENU");
        Assert.Equal([Category.Main1, Category.Main2], Dotted);
        Open("MAIN 1");
        Assert.Equal(DishTaco, Entries.Single(entry => entry.ShowsRedDot).ItemType);
        ScrollToNext();
        Close();
        // MAIN 2 was never opened, yet its dot is gone too: seeing the taco in one slot is enough
        // for both.
        Assert.Empty(Dotted);

        var badges = game.Get<IBadgeService>();
        Assert.All(
            [$"{DishTaco}", "Menu", TruckController.TRUCK_BADGE_ID],
            badge => Assert.False(badges.GetBadgeShowing(badge))
        );
    }

    /// <summary>The dish on the truck is the second entry; a strip still opens at its start, level with the cards of the benches before it.</summary>
    [Fact]
    public void AStripOpensAtItsStartAndFramesWhatTheTruckWears()
    {
        EnterGarage(DishTaco, TruckMenuBoardDiner);
        Open("MENU", "MAIN 2");

        // On a screen 1000 pixels wide, the first card must be centred between 160 and 180.
        Assert.InRange(Entries[0].ScreenCenter().X / Screen.Width, 0.16f, 0.18f);
        Assert.Equal([DishMainNone], Entries.Where(entry => entry.IsFramed).Select(entry => entry.ItemType));
        ScrollToNext(back: true);
        Assert.Equal([DishTaco], Entries.Where(entry => entry.IsFramed).Select(entry => entry.ItemType));
    }

    [Fact]
    public void TheOutsidesCardWearsThePaintThatWasJustChosen()
    {
        EnterGarage(TruckBodyColorAppleRed);
        Assert.Equal(Color.Hex(0x25B5A9), OutsideCard().PaintShown);

        Open("OUTSIDE", "PAINT");
        ScrollToNext();
        Open("USE");
        Close(times: 2);
        Assert.Equal(TruckBodyColorAppleRed, Storage.GetCurrentItem(Category.Paint));
        Assert.Equal(Color.Hex(0xE83A36), OutsideCard().PaintShown);
        // White stands for an untinted card, so this catches a paint that spreads to cards other
        // than the outside one.
        Assert.All(
            Scenes.FindAllOfType<DecorationPartView>().Where(card => card != OutsideCard()),
            card => Assert.Equal(Color.White, card.PaintShown)
        );

        static DecorationPartView OutsideCard() =>
            Scenes.FindAllOfType<DecorationPartView>().Single(card => card.Category == Category.Exterior);
    }

    [Fact]
    public void TheMenuBoardIsBorrowedAndADishGoesOnItOnce()
    {
        EnterGarage(DishTaco, TruckMenuBoardDiner);
        Open("MENU", "MAIN 2");
        Assert.Equal([DishTaco, DishMainNone], Entries.Select(entry => entry.ItemType));
        Open("USE");
        Close();
        // The taco was put on MAIN 2 without any scrolling, so MAIN 1 no longer offers it and
        // lists only its own burger and the empty choice.
        Open("MAIN 1");
        Assert.Equal([DishBasicBurger, DishMainNone], Entries.Select(entry => entry.ItemType));
        Close();
        Open("BOARD", "USE");
        // While the board's list is open the board is drawn on the UI layer. Once the menus are
        // closed it must be back on the battlefield layer, at zero offset from its parent.
        Assert.Equal(PellumLayers.UI, Truck.GetBoard().SceneObject.Layer);

        Close(times: 2);
        var board = Truck.GetBoard();
        Assert.Equal(
            (PellumLayers.BattlefieldLayer, Vector3.Zero),
            (board.SceneObject.Layer, board.Transform.LocalPosition)
        );
        Assert.True(Wears(TruckMenuBoardDiner) && board.GetRenderer(Category.Main2)!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ButtonsStandInTheTutorialsOrderAndOnlyThoseWithAChoiceWork()
    {
        EnterGarage(TruckDecalStars);
        Open("OUTSIDE");
        // Sorts by height from the top and then from left to right, which turns screen positions
        // into reading order for the comparison with the subcategories.
        var buttons = Scenes
            .FindAllOfType<Button>()
            .Where(button => button.Name == "DecorationPart(Clone)")
            .OrderByDescending(button => button.Transform.Position.Y)
            .ThenBy(button => button.Transform.Position.X)
            .ToList();

        Assert.Equal(
            Category.Exterior.GetSubCategories(),
            buttons.Select(button => button.SceneObject.Require<DecorationPartView>().Category)
        );
        // Only a decal was won, so Single also proves that no second button can be clicked; index
        // 2 is the third button.
        Assert.Equal(2, buttons.IndexOf(buttons.Single(button => button.CanBeClicked())));
    }

    [Fact]
    public void ATutorialCanHoldTheListOpen()
    {
        EnterGarage(TruckDecalStars);
        Open("OUTSIDE", "WRAP");
        var close = Scenes
            .FindOfType<CustomizationScrollPopup>()!
            .Transform.FindDeep("CloseButton")!
            .SceneObject.Require<Button>();

        game.Get<IEventService>().Trigger(new PreventPlayerToLeaveEvent(PopupId.CustomizationScrollPopup));
        // Permission for a different popup must not release the hold on this one, so the button
        // stays blocked until the matching event arrives.
        game.Get<IEventService>().Trigger(new AllowPlayerToLeaveEvent(PopupId.TruckEditor));
        Assert.False(close.CanBeClicked());
        game.Get<IEventService>().Trigger(new AllowPlayerToLeaveEvent(PopupId.CustomizationScrollPopup));
        Assert.True(close.CanBeClicked());
    }

    [Fact]
    public void AListWithoutTheCurrentItemOpensAndAFailedLoadDoesNotBlockIt()
    {
        EnterGarage(TruckTopSignDoughnut, TruckTopSignHotDog);
        // The ice cream sign was not among the items won, so the stored current item has no entry
        // in the list.
        Storage.Update(Category.TopSign, TruckTopSignIceCream);
        Assets.Register($"Truck/{TruckTopSignDoughnut}", () => throw new IOException());
        // The load failure is meant to be logged. With this left on, the host would throw and end
        // the test before the second scroll.
        game.Host.ThrowOnLoggedException = false;

        Open("OUTSIDE", "ROOF SIGN");
        ScrollToNext();
        Assert.NotEmpty(game.Host.Errors);
        ScrollToNext();
        Assert.True(Wears(TruckTopSignHotDog));
    }

    /// <summary>
    /// Gives two episodes, plus one of each item passed in, before going to the garage. Inside the
    /// lambda, game is the parameter and not the field, which is assigned only when the constructor
    /// has returned.
    /// </summary>
    private void EnterGarage(params PellumItemType[] won)
    {
        game = new(
            new()
            {
                Prepare = game => Array.ForEach([PellumEpisode, PellumEpisode, .. won], item => game.Give(item, 1)),
            }
        );
        game.UntilLanding();
        Open("MY TRUCK");
        game.Until(() => Scenes.FindOfType<TruckEditorContext>() is not null, "the garage");
        game.Host.StepFor(1);
    }

    /// <summary>
    /// Clicks the captions in order with a second of game time after each, so every caption must be
    /// on screen once the previous click has taken effect.
    /// </summary>
    private void Open(params string[] captions)
    {
        foreach (var caption in captions)
        {
            game.Click(caption);
            game.Host.StepFor(1);
        }
    }

    private void Close(int times = 1) => Open([.. Enumerable.Repeat("CloseButton", times)]);

    /// <summary>
    /// Drags by exactly the distance between the first two entries, so one call moves the strip by
    /// one item. With centres at 170 and 370 the pointer goes 200 to the left, or to the right when
    /// going back. The strip needs at least two entries.
    /// </summary>
    private void ScrollToNext(bool back = false)
    {
        var (first, second) = (Entries[0].ScreenCenter(), Entries[1].ScreenCenter());
        var middle = first with { X = Screen.Width / 2f };
        game.Host.Drag(middle, middle + (back ? second - first : first - second));
        game.Host.StepFor(1);
    }

    /// <summary>
    /// Looks at the parts on the model and not at the storage, so an item that is only being tried
    /// on counts as worn.
    /// </summary>
    private bool Wears(PellumItemType item) =>
        Truck.CurrentTruck!.GetAllInChildren<TruckPart>().Any(part => part.ItemType == item);
}
