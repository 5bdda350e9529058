using System.Runtime.InteropServices;

namespace Pellum.UI;

/// <summary>Tells the items of a sideways list when they leave and enter the viewport.</summary>
public sealed class ScrollVisibilityController : Component
{
    private readonly List<Item> items = [];
    private bool enable;

    public required ScrollView ScrollRect { get; init; }

    /// <summary>How far past the edge, in world units, an item still counts as visible.</summary>
    public float OutOfViewThreshold { get; set; } = 0.5f;

    /// <summary>Shorter lists are left alone.</summary>
    public int ItemsRequiredThreshold { get; set; }

    /// <summary>Switching it on takes stock of the content's children anew.</summary>
    public void ToggleEnable(bool flag)
    {
        if (flag && !enable)
            CollectItems();
        enable = flag;
    }

    protected override void OnUpdate()
    {
        if (!enable || items.Count < ItemsRequiredThreshold)
            return;

        var viewport = ScrollRect.RectTransform.WorldRect;
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.View is null || !item.RectTransform.IsAlive())
                continue;
            var area = item.RectTransform.WorldRect;
            var visible =
                area.X <= viewport.Max.X + OutOfViewThreshold && area.Max.X >= viewport.X - OutOfViewThreshold;
            if (visible != item.Visible)
                item.View.SetVisibility(item.Visible = visible);
        }
    }

    private void CollectItems()
    {
        items.Clear();
        foreach (var child in ScrollRect.Content.Transform.Children)
        {
            var view = child.SceneObject.Get<IScrollItemView>();
            view?.SetVisibility(true);
            items.Add(new(Visible: true, child.SceneObject.Get<RectTransform>(), view));
        }
    }

    private record struct Item(bool Visible, RectTransform? RectTransform, IScrollItemView? View);
}
