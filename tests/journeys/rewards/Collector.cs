/*
 * Finds the buttons and cards on the scene and clicks through reward popups for the journey tests.
 * UntilCardsAreOffered stops at an open box so that ReadCards can look at it, while
 * CollectEverything clicks on until the landing screen is reached. Nothing is kept between calls:
 * each one searches the scene again.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>Looks at rewards and takes them, as a player would.</summary>
internal static class Collector
{
    public const string CollectButton = "CollectButton";

    private static IEnumerable<Button> Clickable =>
        Scenes.FindAllOfType<Button>().Where(button => button.CanBeClicked());

    public static void UntilCardsAreOffered(this RunningGame game) =>
        game.Until(() => Clickable.Any(button => button.Name == CollectButton), "the cards");

    /// <summary>What the cards say, from left to right.</summary>
    public static string[] ReadCards() =>
        [
            .. Scenes
                .FindAllOfType<LootBoxItemView>()
                .Concat<Component>(Scenes.FindAllOfType<LootBoxTruckPartView>())
                .Concat(Scenes.FindAllOfType<LootBoxItemOnboardingView>())
                .OrderBy(card => card.Transform.Position.X)
                .Select(card => card.SceneObject.GetAllInChildren<Label>().Select(label => label.Text))
                .Select(texts => string.Join('|', texts)),
        ];

    /// <summary>Taps through boxes and event popups until the landing screen is free. Returns how many rewards were collected.</summary>
    public static int CollectEverything(this RunningGame game)
    {
        // Must be recorded before the first tap. The result counts clicks on boxes, so event
        // popups closed on the way add nothing.
        var boxes = game.Record<LootBoxClicked>();
        game.Until(TapOn, "the landing screen", timeoutSeconds: 120f);
        return boxes.Count;

        // Clicks at most one button per poll, the last that qualifies, and reports the landing
        // screen as it stands after the click. Once there it clicks nothing more.
        bool TapOn()
        {
            if (!game.IsOnLanding && Clickable.LastOrDefault(IsWayOn) is { } button)
                game.Host.Click(button);
            return game.IsOnLanding;
        }
    }

    /// <summary>
    /// Counts the different parts owned, so two of the same part count as one.
    /// </summary>
    public static int TruckParts(this RunningGame game) =>
        TruckLoot.NewYork.Concat(TruckLoot.Paris).Concat(TruckLoot.Rome).Count(part => game.Amount(part) > 0);

    /// <summary>
    /// The names alone are not enough: a button called CloseButton outside a Popup2 is left alone.
    /// </summary>
    private static bool IsWayOn(Button button) =>
        button.Name is CollectButton or "Collect" or "CloseButton"
        && button.SceneObject.GetInParent<Popup2>() is not null;
}
