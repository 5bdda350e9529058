using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The keys of the book's three templates.</summary>
public sealed record CookeryBookAssetConfig(string Widget, string RewardSequencePopup, string ProgressionPopup)
{
    public const string Key = "CookeryBookAssetConfig";

    /// <summary>Makes the configuration and its widget loadable.</summary>
    public static void Register()
    {
        var config = new CookeryBookAssetConfig(
            nameof(CookeryBookTopHudExtension),
            PanelTemplates.KeyOf(PopupId.CookeryBookEventRewardPopup),
            PanelTemplates.KeyOf(PopupId.CookeryBookEventPopup)
        );
        Assets.Register(config.Widget, CookeryBookTopHudExtension.Template);
        Assets.Register(Key, () => config);
    }
}
