/*
 * Builds the sample scene, then either runs it in a window or, when a file is named, steps an
 * offscreen host and saves one frame there. Only the window run adds the callback trace.
 */
using Pellum.Desktop;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Shows the engine's sample scene in the real window, or saves a frame of it.</summary>
internal sealed class SampleVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs
            .Line("sample", "the engine's sample scene, in a window or as a picture")
            .Word(ArgumentKind.FileToWrite("FRAME.png"), required: false);

    public int Run(ArgumentValues arguments)
    {
        if (arguments.Text("FRAME.png") is not { } path)
            return DesktopHost.Run([], BuildTraced);

        using var host = new OffscreenHost(width: 1080);
        SampleScene.Build();
        host.StepFor(1);
        Output.SaveFrame(host, path);
        return 0;
    }

    private static void BuildTraced()
    {
        SampleScene.Build();
        // The trace reports from its OnDestroy, so the line is printed when the object is
        // destroyed.
        new SceneObject("Trace").Add(new CallbackTrace(order => Figures.Print("callbacks", order)));
    }
}
