/*
 * Builds an announcement with a card but no cast, laying the background first because AddCard
 * needs the rectangle it creates.
 */
using Orvel.Constants;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Announces events.</summary>
public sealed class EventScreen() : ComingSoonScreen(ScreenId.EventScreen)
{
    [Panel(ScreenId.EventScreen)]
    private static void Build(SceneObject root)
    {
        var screen = root.Add(new EventScreen());
        screen.AddBackground(Gui.PellumEventsScreen);
        screen.AddCard("EVENTS", "ui/icons/gift", "The bunting is on order.");
    }
}
