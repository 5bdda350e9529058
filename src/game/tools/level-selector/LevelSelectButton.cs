using Pellum.UI;

namespace Pellum.Tools;

/// <summary>One row of the level selector. Its object is named after the level's file.</summary>
public sealed class LevelSelectButton : Component
{
    public static LevelSelectButton Build(Component list, string fileName, Action onClick)
    {
        var card = list.AddPlate(UISprites.CardCream, 700f, 112f).Named(fileName);
        card.AddLabel(fileName, TextStyles.Number(40f).LeftAligned()).Fill(36f, 0f, 36f, 14f);
        return card.AsButton(onClick).Attach(new LevelSelectButton());
    }
}
