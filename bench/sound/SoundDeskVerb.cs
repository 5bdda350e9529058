/*
 * Registers the desk's scene before starting the desktop host, since the host's callback loads it
 * by name; the host's result becomes the verb's.
 */
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Tools;

namespace Pellum.Bench;

/// <summary>Opens the sound designer's desk in a window.</summary>
internal sealed class SoundDeskVerb : IVerb
{
    private const string SceneName = "SoundDesk";

    public ArgumentReader Line { get; } = Verbs.Line("sound-desk", "tries every audio event in a window");

    public int Run(ArgumentValues arguments)
    {
        Scenes.Register(SceneName, AudioServiceTestContext.Build);
        return DesktopHost.Run([], () => Scenes.Load(SceneName));
    }
}
