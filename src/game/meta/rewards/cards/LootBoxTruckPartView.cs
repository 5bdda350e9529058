using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The one card that stands for all the truck parts of a reward.</summary>
public sealed class LootBoxTruckPartView(Label amountText) : Component
{
    public static Template Template { get; } =
        new(
            nameof(LootBoxTruckPartView),
            root =>
            {
                var face = RewardCardFace.AddTo(root, "ui/icons/truck", "Truck parts");
                root.Add(new LootBoxTruckPartView(face.AddTag(UISprites.TagGreen).Caption()));
            }
        );

    public void Populate(ItemAmount parts) => amountText.Text = FormattableString.Invariant($"x{parts.Amount}");
}
