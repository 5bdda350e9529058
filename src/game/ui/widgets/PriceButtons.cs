using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Buttons that sell a product.</summary>
public static class PriceButtons
{
    public const string CashIcon = "ui/icons/cash";

    public static ButtonWardrobe AddPricePill(
        this Component parent,
        string caption,
        Action onClick,
        float width = 640f
    ) =>
        parent
            .AddWardrobePill(caption, ButtonWardrobe.ButtonStyle.Green, onClick, CashIcon, width)
            .Named(ButtonNames.Play);

    /// <summary>Shows a product's price, and locks the button unless the player can pay it.</summary>
    public static void Offer(this ButtonWardrobe button, ResolvedProduct product, IInventoryProvider inventory)
    {
        var price = product.InternalPrice[0];
        var canAfford = inventory.GetAmount(price.ItemType) >= price.Amount;
        button.Cost?.SetNumber(price.Amount);
        button.SetLocked(locked: !canAfford, interactable: canAfford, canAfford, updateImage: true);
    }

    /// <summary>Takes the lock off the button, whether or not it can then be pressed.</summary>
    public static void Unlock(this ButtonWardrobe button, bool interactable) =>
        button.SetLocked(locked: false, interactable, canAfford: true, updateImage: true);
}
