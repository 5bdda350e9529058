/*
 * Adds a player to its own object and starts the container at the moment selected by Trigger;
 * PlayContainer can also be called directly once OnCreate has run.
 */
using Luvra.Common;
using Pellum.Engine;

namespace Luvra;

/// <summary>The moment at which a <see cref="LuvraContainerTrigger"/> plays.</summary>
public enum Trigger
{
    OnCreate,
    OnFirstFrame,
    OnActivate,
}

/// <summary>Plays a container on its own object, with no event in between.</summary>
public sealed class LuvraContainerTrigger : Component
{
    private LuvraContainerPlayer luvraPlayer = null!;

    public Trigger Trigger { get; init; } = Trigger.OnFirstFrame;
    public PlayableContainer? LuvraPlayableContainer { get; set; }

    public void PlayContainer()
    {
        // Looked up at the first play and then kept.
        luvraPlayer.AudioService ??= Scenes.FindOfType<LuvraAudioService>();
        // Assigned at each play, so a container that was swapped since the last one takes effect.
        luvraPlayer.LuvraPlayableContainer = LuvraPlayableContainer;
        luvraPlayer.Play();
    }

    protected override void OnCreate()
    {
        // The player must exist before PlayIf, which may play at once.
        luvraPlayer = SceneObject.Add<LuvraContainerPlayer>();
        PlayIf(Trigger.OnCreate);
    }

    protected override void OnStart() => PlayIf(Trigger.OnFirstFrame);

    protected override void OnEnable() => PlayIf(Trigger.OnActivate);

    private void PlayIf(Trigger moment)
    {
        if (Trigger == moment)
            PlayContainer();
    }
}
