/*
 * Builds an announcement with a portrait behind its card; the cast is added before the card so
 * that the card covers its lower part.
 */
using Orvel.Constants;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Announces the shop.</summary>
public sealed class ShopScreen() : ComingSoonScreen(ScreenId.ShopScreen)
{
    [Panel(ScreenId.ShopScreen)]
    private static void Build(SceneObject root)
    {
        var screen = root.Add(new ShopScreen());
        screen.AddBackground(Gui.PellumShopScreen);
        screen.AddCast().AddPemma(Mood.Happy);
        screen.AddCard("SHOP", "ui/icons/shop", "Pemma is still stocking the shelves.");
    }
}
