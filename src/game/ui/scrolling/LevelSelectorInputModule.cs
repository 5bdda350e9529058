namespace Pellum.UI;

/// <summary>The level selector's input: nothing while the window lacks focus, and the arrow keys and Enter besides the pointer.</summary>
public sealed class LevelSelectorInputModule : InputModule
{
    private static readonly (Key Key, Vector2 Direction)[] Arrows =
    [
        (Key.Left, -Vector2.UnitX),
        (Key.Right, Vector2.UnitX),
        (Key.Up, Vector2.UnitY),
        (Key.Down, -Vector2.UnitY),
    ];

    public bool SendsNavigationEvents { get; set; } = true;

    protected override void Process()
    {
        if (!Application.HasFocus)
            return;
        var keysUsed = ProcessKeys();
        ProcessPointer();
        if (keysUsed || !SendsNavigationEvents)
            return;

        foreach (var (key, direction) in Arrows)
        {
            if (Input.KeyWentDown(key) && UiInput.Selected is { } selected)
                UiInput.Selected = Neighbour(selected, direction) ?? selected;
        }
        if (Input.KeyWentDown(Key.Enter))
            Submit();
    }

    /// <summary>The control that lies nearest and most squarely in a direction.</summary>
    private static Control? Neighbour(Control from, Vector2 direction)
    {
        return Scenes.FindAllOfType<Control>().Where(each => each.IsUsable && Score(each) > 0f).MaxBy(Score);

        float Score(Control other)
        {
            var offset = (other.RectTransform.WorldCenter - from.RectTransform.WorldCenter).XY();
            return offset == Vector2.Zero ? 0f : Vector2.Dot(offset, direction) / offset.LengthSquared();
        }
    }
}
