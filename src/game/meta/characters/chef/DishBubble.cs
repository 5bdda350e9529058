namespace Pellum.MetaGame;

/// <summary>A speech bubble with a dish in it, which grows from the tip of its tail.</summary>
public static class DishBubble
{
    private const float DishScale = 0.56f;

    private static readonly Vector3 Middle = new Vector3(103, 110, 0) / Sprite.DefaultPixelsPerUnit;

    /// <returns>The renderer of the dish.</returns>
    public static SpriteRenderer AddTo(SceneObject bubble)
    {
        bubble.Add(
            new SpriteRenderer { Sprite = Sprite.Get("level/speech-bubble"), SortingOrder = KitchenView.BubbleOrder }
        );
        var dish = bubble.AddChild("Picture", Middle);
        dish.Transform.LocalScale = new(DishScale);
        return dish.Add(new SpriteRenderer { SortingOrder = KitchenView.BubbleOrder + 1 });
    }
}
