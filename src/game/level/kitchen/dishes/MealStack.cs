using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>Shows the meals that wait for the chef as boxes on the counter's plate.</summary>
public sealed class MealStack(RecipeViewManager kitchen, SceneObject[] boxes) : Component
{
    /// <summary>A box stays this long after it has been counted off: until her hand has reached it.</summary>
    private const float PickUpSeconds = 0.16f;
    private const float BoxScale = 0.66f;

    private static readonly Vector2[] Places =
    [
        new(0, 0.12f),
        new(-0.44f, 0.1f),
        new(0.44f, 0.1f),
        new(-0.22f, 0.62f),
        new(0.22f, 0.62f),
    ];
    private static readonly Clip Landing = new Clip("landing").Squash((0, 1.15), (0.07, 0.72), (0.3, 1, Ease.OutBack));

    private int shown;
    private float pickedUpAt;

    public static MealStack AddTo(SceneObject parent, RecipeViewManager kitchen)
    {
        var plate = parent.AddSpot("Meals", KitchenView.PlateX, KitchenView.CounterLine, KitchenView.CounterZ);
        return plate.Add(new MealStack(kitchen, [.. Places.Select((place, i) => AddBox(plate, place, i))]));
    }

    /// <summary>The chef may count a box off in the very frame in which it lands, so it is shown from here.</summary>
    public void BoxLanded() => Show(Math.Max(kitchen.MealsWaiting, shown));

    protected override void OnUpdate()
    {
        if (kitchen.MealsWaiting >= shown)
            pickedUpAt = (float)Time.Now + PickUpSeconds;
        else if (Time.Now >= pickedUpAt)
            Show(kitchen.MealsWaiting);
    }

    private static SceneObject AddBox(SceneObject plate, Vector2 place, int index)
    {
        var foot = plate.AddChild("Meal", new(place, 0));
        var box = foot.AddChild("Box", new(0, 0.45f * BoxScale, 0));
        box.Transform.LocalScale = new(BoxScale);
        box.Add(new SpriteRenderer { Sprite = Sprite.Get("board/goal/box-flying"), SortingOrder = index == 0 ? 2 : 1 });
        foot.AddAutoClip(Landing);
        return foot.Hidden();
    }

    private void Show(int count)
    {
        shown = count;
        for (var i = 0; i < boxes.Length; i++)
            boxes[i].SetActive(i < count);
    }
}
