/*
 * Gives, takes or buys lives through the game's services from console buttons. Each command ends
 * by triggering TopBarUpdateLivesEvent, so that the lives on display can follow the change.
 */
using Orvel.Constants;
using Pellum.UI;

namespace Pellum.Shared;

/// <summary>Cheats for lives.</summary>
public sealed class LivesConsoleCommand(ILifeService lives, IPurchaseFeatureProvider purchases, IEventService events)
{
    private const string Group = "/Cheats/Life";
    private const long None = -1;

    [CMDButton("Add health", groupPath: Group)]
    public void AddHealth()
    {
        lives.RegenLife(None, None, forceRegen: true, "");
        RefreshTopBar();
    }

    [CMDButton("Remove health", groupPath: Group)]
    public void RemoveHealth()
    {
        lives.UseLife(None, None);
        RefreshTopBar();
    }

    [CMDButton("Purchase full health", groupPath: Group)]
    public void PurchaseFullHealth()
    {
        // The pattern fails both when no shop is returned and when it is unavailable; then nothing
        // is bought, but the top bar event is still triggered.
        if (purchases.Get(PurchasePlacements.BuyLives) is { IsAvailable: true } shop)
            shop.Purchase(
                shop.GetProduct(LivesProductDeliverer.ProductId),
                new(GameFeature.PellumLives, "CheatPurchase", "txnRef", "progression", None),
                null
            );
        RefreshTopBar();
    }

    private void RefreshTopBar() => events.Trigger(new TopBarUpdateLivesEvent());
}
