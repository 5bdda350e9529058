using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Shell;

/// <summary>Where the game begins, whichever host runs it.</summary>
public static class GameEntry
{
    private const float ViewHeight = 15;

    public static void Start()
    {
        var title = new SceneObject("Title");
        title
            .AddChild("Camera", new Vector3(0, 0, -10))
            .Add(new Camera { Orthographic = true, OrthographicSize = ViewHeight / 2 });
        title
            .AddChild("Wall", Vector3.UnitZ)
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprite.Get("window/wallpaper"),
                    Tiled = true,
                    Size = new(ViewHeight),
                }
            );
        title
            .AddChild("Emblem", new Vector3(0, 2, 0))
            .Add(new SpriteRenderer { Sprite = Sprite.Get("icon/app"), Size = new(4) });

        var cocoa = Color.Hex(0x5B3420);
        var style = new TextStyle(Font.Heading, 2)
        {
            OutlineWidth = 0.09f,
            OutlineColor = cocoa,
            ShadowColor = cocoa,
        };
        title
            .AddChild("Name", new Vector3(0, -1.5f, 0))
            .Add(new TextRenderer { Text = Application.ProductName, Style = style });
    }
}
