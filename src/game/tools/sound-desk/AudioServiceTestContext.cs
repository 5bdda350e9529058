using Pellum.Shared;

namespace Pellum.Tools;

/// <summary>The sound designer's desk: a scene with nothing but the audio service and controls for it.</summary>
public sealed class AudioServiceTestContext : ContextRoot
{
    public static void Build(Scene scene)
    {
        var root = scene.Add("SoundDesk");
        root.Add<AudioServiceTestContext>();
        root.Add<LuvraAnimationTestBankLoader>();
        AudioTestController.Build(root.AddChild("Controls"), GameAudio.AddTo(root));
    }

    protected override void SetupContainers()
    {
        var container = new InjectionContainer(InjectionContainers.Root);
        container.Bind<IAudioService>().ToInstance(SceneObject.Require<AudioService>());
        AddContainer(container);
    }

    protected override void Init() { }
}

/// <summary>Gives an animation test scene its audio service.</summary>
public sealed class LuvraAnimationTestBankLoader : InjectableComponent
{
    [Inject]
    public IAudioService AudioService { get; private set; } = null!;
}
