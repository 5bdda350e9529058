using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Tools;

namespace Pellum.Game.Tests;

public sealed class SafeAreaTests
{
    [Fact]
    public void APanelFollowsTheSafeAreaOfTheScreen()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("Console").AddCanvas("Panel").AddRect("Safe").Attach(new SafeArea());
        try
        {
            Assert.Equal((Vector2.Zero, Vector2.One), (panel.Panel.AnchorMin, panel.Panel.AnchorMax));

            // A notch at the top and a bar at the foot, as on a phone.
            Screen.SetSafeArea(new Rect(0f, 96f, Screen.Width, Screen.Height - 96f - 192f));
            host.Step();

            Assert.Equal(new Vector2(0f, 96f / Screen.Height), panel.Panel.AnchorMin);
            Assert.Equal(new Vector2(1f, 1f - 192f / Screen.Height), panel.Panel.AnchorMax);
        }
        finally
        {
            Screen.SetSafeArea(null);
        }
    }
}
