/*
 * Follows the kitchen beside the board: boxes that land and are served, the chef's moods and
 * chores, the dishes in her speech bubble, the truck's renderers and the landing place on the
 * counter. Apart from the last, which uses a bare KitchenCounter, the tests run a LevelTable and
 * begin with Open, which loads the same sketch and hands back the kitchen and its chef. Calling
 * Open again on one table starts the next level there, which is how the tests see what carries
 * over between levels.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.Level;
using Pellum.MetaGame;
using static Pellum.Game.Tests.TestLevels;
using static Pellum.MetaGame.ChefParameters;

namespace Pellum.Game.Tests;

public sealed class KitchenTests
{
    private const string TwoBoxesBesideARocket = "RRBRY/GYPG5/-11PG";

    /// <summary>
    /// Searches the scene anew at each use, so after a change of customer it can give a different
    /// view. Keep a value such as the index or position, not the property, to compare across time.
    /// </summary>
    private static CustomerView Customer => Scenes.FindOfType<CustomerView>()!;

    [Fact]
    public void FreedBoxesLandOnThePlateAndAreServedToOneCustomerWhoThenMakesWay()
    {
        using var table = new LevelTable();
        var (kitchen, chef) = Open(table);
        table.Host.StepFor(3);
        var (window, first, served) = (Customer.Transform.Position, Customer.CustomerIndex, 0);
        // The handler runs during the stepping below, so it checks at the moment of each handover
        // that the customer still stands at the window.
        chef.EventListener.OnCommonTrigger += cue =>
        {
            if (cue != ChefCues.HandedOver)
                return;
            served++;
            Assert.Equal(window.X, Customer.Transform.Position.X, tolerance: 0.1);
        };

        var landing = table
            .Get<GameMonoData>()
            .SwitcherCamera.WorldToScreenPoint(table.Get<ViewServices>().FetchEndPosition());
        // The two sides have different widths, so both are compared as fractions of their own: a
        // landing within one hundredth of the screen's width passes.
        Assert.Equal(KitchenView.PlateX / Screen.ReferenceWidth, landing.X / Screen.Width, tolerance: 0.01);

        table.Make(BoardMove.Tap(2, 4));
        table.Game.Until(() => served == 2, "both meals");
        table.Game.Until(() => Customer.CustomerIndex != first, "the next customer");
        // The index has just changed, so the new customer is caught at the start of the walk, one
        // unit to the right of the window. Ten seconds later the position equals the window again.
        Assert.Equal(window + Vector3.UnitX, Customer.Transform.Position);
        table.Host.StepFor(10);
        Assert.Equal((2, 0, window), (served, kitchen.MealsWaiting, Customer.Transform.Position));
    }

    [Fact]
    public void SheDroopsAndCheersAndCooksAgainInTheNextLevelWithEmptyHandsBetween()
    {
        using var table = new LevelTable();
        var (kitchen, chef) = Open(table);
        var (animator, rig) = (chef.ChefAnim, chef.SceneObject.Require<CutoutRig>());
        // Waits until she holds a prop, so that the check for empty hands after the failure has
        // something to prove.
        table.Game.Until(() => rig["Spatula"].SceneObject.ActiveSelf, "a chore");

        kitchen.GameFail();
        table.Host.StepFor(2);
        Assert.Equal((ChefClips.Droop.Name, false), (animator.StateOf(), animator.GetBool(LevelFail)));
        Assert.DoesNotContain(PropSystem.All, prop => rig[$"{prop}"].SceneObject.ActiveSelf);

        // The animator was fetched before this second level, so the checks that follow also need
        // the chef to be carried over rather than replaced.
        Open(table);
        table.Host.StepFor(1);
        Assert.True(animator.GetBool(CommonCook) && animator.GetBool(HasFridge));
        table.Controller.WinLevel();
        table.Game.Until(() => animator.StateOf() == ChefClips.Rejoice.Name, "her cheer");
        table.Game.Until(() => animator.StateOf() == ChefClips.Beam.Name, "her pride");
    }

    [Fact]
    public void EveryChoreIsDoneInTimeAndFindsItsParts()
    {
        using var table = new LevelTable();
        var (_, chef) = Open(table);
        HashSet<string?> toDo = ["fryEgg", "fryPatty", "chop", "fetch", "tossSalad"];
        // Remove is true just when a state is met for the first time, so the condition holds in
        // the one frame in which the fifth chore strikes the last name off. States that are not
        // listed, or null, are passed over.
        table.Game.Until(() => toDo.Remove(chef.ChefAnim.StateOf()) && toDo.Count == 0, "all chores");
        Assert.DoesNotContain(table.Host.Logged, entry => $"{entry}".Contains("finds nothing to drive"));
    }

    [Fact]
    public void ADishThatFailsToLoadCostsOnlyItsPictureAndNoLevelKeepsAnothersDishes()
    {
        using var table = new LevelTable();
        var menu = table.Get<TruckCustomizationStorage>();
        var (_, chef) = Open(table);
        Assert.Equal([Sprite.Get("dishes/burger"), Sprite.Get("dishes/fries")], chef.SpeechBubbleSystem.PossibleIcons);

        menu.Update(TruckCustomizationCategory.Main1, PellumItemType.DishTaco);
        // The failing loader has to be registered before Open, which loads the dishes. The taco
        // then leaves a null in its place, and the fries keep the second.
        Assets.Register("dishes/taco", () => throw new IOException("unreadable"));
        Open(table);
        Assert.Equal([null, Sprite.Get("dishes/fries")], chef.SpeechBubbleSystem.PossibleIcons);

        menu.Update(TruckCustomizationCategory.Main1, PellumItemType.DishMainNone);
        menu.Update(TruckCustomizationCategory.Side1, PellumItemType.DishSideNone);
        Open(table);
        // Serving with no dishes chosen must run through without an icon to show.
        chef.EventListener.StartServe();
        table.Host.StepFor(2);
        Assert.Empty(chef.SpeechBubbleSystem.PossibleIcons);
    }

    [Fact]
    public void TheTrucksOutsideIsLeftOutOnlyWhileTheKitchensCameraIsOn()
    {
        using var table = new LevelTable();
        Open(table);
        var truck = table.Get<TruckController>().CurrentTruck!.Require<TruckCustomization>();
        Assert.Equal(
            (false, true, true),
            (truck.BodyRenderers[0].Enabled, truck.KitchenWallRenderers[0].Enabled, truck.CounterRenderers[0].Enabled)
        );
        // No frame is stepped after this, so the body has to return as soon as the camera's object
        // is switched off.
        table.Get<GameMonoData>().BattlefieldCamera.SceneObject.SetActive(false);
        Assert.True(truck.BodyRenderers[0].Enabled);
    }

    /// <summary>
    /// With the narrative done, the boxes land one unit below the mark: 0 gives -1 and 10 gives 9.
    /// A mark of -5 would give -6 but stops at -2. Without it, a mark of -8.9 lands at 9.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1)]
    [InlineData(-5, true, -2)]
    [InlineData(10, true, 9)]
    [InlineData(-8.9f, false, 9)]
    public void BoxesLandWhereTheMarkLiesAlongTheCounter(float mark, bool narrativeDone, float x)
    {
        const PellumItemType Truck = PellumItemType.PellumPizzaTruck;
        var counter = new KitchenCounter(new(mark, 0, 3), 0, new() { [Truck] = 2 }, new() { [Truck] = 10 });
        counter.Place(Truck, narrativeDone);
        Assert.Equal(new(x, 3, 3), counter.LandingPlace);
    }

    private static (RecipeViewManager Kitchen, ChefObject Chef) Open(LevelTable table)
    {
        table.Open(Drawn(TwoBoxesBesideARocket));
        var kitchen = table.Get<RecipeViewManager>();
        return (kitchen, kitchen.ChefObject!);
    }
}
