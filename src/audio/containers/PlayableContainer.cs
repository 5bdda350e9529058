using Pellum.Engine;
using Pellum.Engine.Audio;

namespace Luvra.Common;

/// <summary>
/// A container that answers play requests, one segment at a time. Its counters are shared by all who play it;
/// only the delay is kept for each object.
/// </summary>
public abstract class PlayableContainer(string name) : MixableContainer(name)
{
    private readonly Dictionary<SceneObject, bool> delayedStates = [];
    private MixerGroup? userMixerGroup;

    public bool Loop { get; set; }
    public int NumLoops { get; set; } = 1;
    public bool NumLoopsOn { get; set; }
    public float FadeInDuration { get; set; }
    public float FadeOutDuration { get; set; }
    public float Delay { get; set; }
    public bool DelayActive { get; set; }
    public int PlayCount { get; protected set; }
    public bool IsMuted { get; private set; }
    public bool IsSoloed { get; set; }
    public DateTimeOffset LastPlayDateTime { get; private set; }

    /// <summary>Asks for the next segment, to start at a time on the audio clock or, by default, now.</summary>
    public PlayHandle Play(
        SceneObject go,
        float volume = 1f,
        float pitch = 1f,
        MixerGroup? mixerGroup = null,
        double? scheduledTime = null
    )
    {
        if (EmptyWarning is { } warning)
        {
            Debug.LogWarning(warning);
            return default;
        }

        var start = scheduledTime ?? AudioOutput.Current.Now;
        if (DelayActive && Delay > 0f && !GetDelayedState(go))
        {
            SetDelayedState(go, true);
            start += Delay;
        }

        var handle = PlaySegment(go, SetupPrePlay(volume, pitch, mixerGroup), start);
        PostPlay();
        var more = HasMoreToPlay();
        if (!more)
            ResetDelay(go);
        return handle with { HasMoreToPlay = more };
    }

    public abstract bool HasMoreToPlay();

    public abstract IEnumerable<string> GetAllClipNamesInContainer();

    public virtual void ResetContainer(SceneObject go) => ResetDelay(go);

    public void ClearGameObjectStates(SceneObject go) => delayedStates.Remove(go);

    public bool GetDelayedState(SceneObject go) => delayedStates.GetValueOrDefault(go);

    public void SetDelayedState(SceneObject go, bool state) => delayedStates[go] = state;

    public void ResetDelay(SceneObject go) => delayedStates.Remove(go);

    public void PostPlay() => LastPlayDateTime = Time.Clock.GetUtcNow();

    public static void Stop(AudioSource source) => source.Stop();

    public void Mute() => (userMixerGroup, MixerGroup, IsMuted) = (MixerGroup, LuvraMixer.GetMuteMixerGroup(), true);

    public void Unmute() => (MixerGroup, IsMuted) = (userMixerGroup, false);

    /// <summary>What to log instead of playing, when there is nothing to play.</summary>
    protected abstract string? EmptyWarning { get; }

    protected abstract PlayHandle PlaySegment(SceneObject go, PlayParams mix, double start);

    /// <summary>Whether a run goes on, when one pass through the container takes so many plays.</summary>
    protected bool IsRunUnfinished(int playsPerPass) =>
        (Loop && !NumLoopsOn) || PlayCount % (playsPerPass * (Loop ? Math.Max(NumLoops, 1) : 1)) != 0;
}
