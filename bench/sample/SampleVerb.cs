using Pellum.Desktop;

namespace Pellum.Bench;

/// <summary>Shows the engine's sample scene in the real window, or saves a frame of it.</summary>
internal sealed class SampleVerb : IVerb
{
    public string Name => "sample";

    public string Usage => "[frame.png]  the engine's sample scene, in a window or as a picture";

    public int Run(string[] arguments)
    {
        if (arguments is not [var path])
            return DesktopHost.Run(arguments, SampleScene.Build);

        using var host = new OffscreenHost(width: 1080);
        SampleScene.Build();
        host.StepFor(1);
        host.SaveFrame(path);
        return 0;
    }
}
