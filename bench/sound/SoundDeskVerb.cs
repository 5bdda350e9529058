using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Tools;

namespace Pellum.Bench;

/// <summary>Opens the sound designer's desk in a window.</summary>
internal sealed class SoundDeskVerb : IVerb
{
    private const string SceneName = "SoundDesk";

    public string Name => "sound-desk";

    public string Usage => " try every audio event in a window";

    public int Run(string[] arguments)
    {
        Scenes.Register(SceneName, AudioServiceTestContext.Build);
        return DesktopHost.Run(arguments, () => Scenes.Load(SceneName));
    }
}
