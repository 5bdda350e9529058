using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Bench;

/// <summary>Counts clicks on its label, and reports them and the end of the run for a script to check.</summary>
internal sealed class OrderCounter : Component
{
    private int orders;

    protected override void OnUpdate()
    {
        if (!Input.PointerWentDown)
            return;

        SceneObject.Require<TextRenderer>().Text = $"Orders: {++orders}";
        var place = Input.PointerPosition / Screen.Size;
        Figures.Print("click", $"{place.X:0.00},{place.Y:0.00}");
    }

    protected override void OnQuit()
    {
        if (orders > 0)
            Figures.Print("orders", orders);
    }
}
