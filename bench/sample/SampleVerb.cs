using Pellum.Desktop;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Shows the engine's sample scene in the real window, or saves a frame of it.</summary>
internal sealed class SampleVerb : IVerb
{
    public string Name => "sample";

    public string Usage => "[frame.png]  the engine's sample scene, in a window or as a picture";

    public int Run(string[] arguments)
    {
        if (arguments is not [var path])
            return DesktopHost.Run(arguments, BuildTraced);

        using var host = new OffscreenHost(width: 1080);
        SampleScene.Build();
        host.StepFor(1);
        host.SaveFrame(path);
        return 0;
    }

    private static void BuildTraced()
    {
        SampleScene.Build();
        new SceneObject("Trace").Add(new CallbackTrace(order => Figures.Print("callbacks", order)));
    }
}
