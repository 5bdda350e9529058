/*
 * Turns a container's play handles into scheduled audio sources. Play schedules the first segment,
 * and OnUpdate schedules each later one once the clock comes within LookAheadTime of the current
 * segment's end, for as long as the container reports more to play. Both go through
 * ScheduleSegment, which asks the container for a handle, finds the clip through AudioService and
 * sets nextStartTime, where the following segment joins. Stop fades all the sources and then
 * resets the container. The fades run as routines, so volumes change over several frames after the
 * call has returned.
 */
using System.Collections;
using Luvra.Common;
using Pellum.Engine;
using Pellum.Engine.Audio;
using static System.FormattableString;

namespace Luvra;

/// <summary>Plays one container, scheduling each segment ahead on the audio clock so that they join without a gap.</summary>
public sealed class LuvraContainerPlayer : Component
{
    public const float FadeoutTime = 0.1f;

    private const float ShortestClipSeconds = 0.010000001f;

    private readonly List<AudioSource> audioSources = [];
    /// <summary>
    /// The time on the audio clock at which the segment scheduled last will end.
    /// </summary>
    private double nextStartTime;
    /// <summary>
    /// True while another segment is still to be scheduled, not while something sounds: it is
    /// already false during the last segment.
    /// </summary>
    private bool playStarted;
    /// <summary>
    /// The mixed volume of the segment scheduled last. FadeIn reads it every frame, so a segment
    /// that joins during the fade moves the target.
    /// </summary>
    private float fadeInTargetVolume;
    private Routine? fadeInRoutine;
    private Routine? fadeOutRoutine;

    public PlayableContainer? LuvraPlayableContainer { get; set; }
    public LuvraAudioService? AudioService { get; set; }
    public bool PlayOnStart { get; init; }
    public double LookAheadTime { get; private set; } = 0.5;
    public float CumulativeVolumeFromParents { get; private set; } = 1f;
    public float CumulativePitchFromParents { get; private set; } = 1f;

    private static double Now => AudioOutput.Current.Now;

    public bool IsPlaying() => audioSources.Exists(static source => source.IsPlaying);

    public void Play()
    {
        if (LuvraPlayableContainer is not { } container)
            return;
        if (IsPlaying())
        {
            Debug.LogWarning($"Requests to play while container is already playing are dropped. (gameobject: {Name}");
            return;
        }

        // Ends any fade left from an earlier run, which would otherwise go on changing the volumes
        // of this one.
        StopAllRoutines();
        // Volume and pitch from the parents are taken once here and reused for each later segment
        // of the run.
        CumulativeVolumeFromParents = container.GetCumulativeVolume();
        CumulativePitchFromParents = container.GetCumulativePitch();
        if (ScheduleSegment(container, continuing: false) is not { } handle)
            return;

        container.PlayStartTime = Now;
        // The handle's start time includes the container's delay, so the fade begins with the
        // sound and not with the request.
        if (container.FadeInDuration > 0f)
            fadeInRoutine = StartRoutine(FadeIn(handle.ScheduledStartTime, container.FadeInDuration));
    }

    /// <summary>
    /// A stop during a running fade-out is ignored, so the fade doesn't start over. When nothing
    /// sounds, only the scheduling of further segments ends and the container is not reset.
    /// </summary>
    public void Stop()
    {
        if (LuvraPlayableContainer is not { } container || fadeOutRoutine is { IsDone: false })
            return;

        // Both fades write the same volumes, so the fade-in has to end first.
        fadeInRoutine?.Stop();
        if (IsPlaying())
            fadeOutRoutine = StartRoutine(
                FadeOut(container.FadeOutDuration > 0f ? container.FadeOutDuration : FadeoutTime)
            );
        else
            playStarted = false;
    }

    public void ResetContainerIndex() => (LuvraPlayableContainer as SequencePlayableContainer)?.HardResetContainer();

    /// <summary>
    /// Keeps the start at least about 10 ms before the clip's end. For a clip of 2 s at 48000 Hz, a
    /// start time of 5 s is clamped to 1.99 s, which is sample 95520. A negative sample throws.
    /// </summary>
    public static int CalculateStartSample(bool randomStart, float startTime, AudioClip clip)
    {
        var latest = clip.Length - ShortestClipSeconds;
        var seconds = randomStart ? ViewRandom.Range(0f, MathF.Max(latest, 0f)) : MathUtil.Clamp(startTime, 0f, latest);
        var sample = MathUtil.RoundToInt(seconds * clip.Frequency);
        return sample >= 0
            ? sample
            : throw new InvalidOperationException(
                Invariant($"[LUVRA] Clip <color=yellow>{clip.Name}</color> length can't be {clip.Length}, ")
                    + $"increase the <color=yellow>{clip.Name}</color> length of the audio clip to at least 10ms"
            );
    }

    /// <summary>
    /// Divides the samples left by the frequency and then, for a positive pitch, by the pitch:
    /// 96000 samples at 48000 Hz last 2 s, or 1 s at pitch 2.
    /// </summary>
    public static double CalculateClipDuration(AudioClip clip, float pitchRatio, int startSample) =>
        (double)(clip.SampleCount - startSample)
        / clip.Frequency
        * Math.Pow(Math.Abs(pitchRatio), -Math.Sign(pitchRatio));

    protected override void OnCreate()
    {
        audioSources.AddRange(SceneObject.Components.OfType<AudioSource>());
        // Two sources let the next segment be scheduled on one while the other still sounds.
        if (audioSources.Count == 0)
            audioSources.AddRange(SceneObject.Add<AudioSource>(), SceneObject.Add<AudioSource>());
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnUpdate() => UpdateContinuousPlay();

    /// <summary>
    /// The container keeps a delay state for each object, and would go on holding this one after
    /// its end.
    /// </summary>
    protected override void OnDestroy() => LuvraPlayableContainer?.ClearGameObjectStates(SceneObject);

    private void UpdateContinuousPlay()
    {
        if (LuvraPlayableContainer is not { } container)
            playStarted = false;
        else if (playStarted && Now > nextStartTime - LookAheadTime)
            ScheduleSegment(container, continuing: true);
    }

    /// <summary>Null, and the end of the run, when the segment's clip is not loaded.</summary>
    private PlayHandle? ScheduleSegment(PlayableContainer container, bool continuing)
    {
        // This call moves the container's own counters on, so it must happen once per segment. A
        // continuing segment starts where the last one ends, not at the current time.
        var handle = container.Play(
            SceneObject,
            CumulativeVolumeFromParents,
            CumulativePitchFromParents,
            container.RuntimeMixerGroup,
            continuing ? nextStartTime : Now
        );
        // Cleared before the clip is looked up, so that a missing clip ends the run and isn't
        // retried every frame. It is set again below if the container has more.
        playStarted = false;
        if (AudioService?.GetClipUsingName(handle.ClipName) is not { } clip)
            return null;

        // Only the first segment honours the handle's start time or random start; later ones play
        // from their beginning.
        var startSample = continuing ? 0 : CalculateStartSample(handle.RandomStart, handle.StartTime, clip);
        var startsSilent = !continuing && container.FadeInDuration > 0f;
        InitializeAndPlayAudioSource(
            ToggleAudioSource(),
            clip,
            startsSilent ? handle with { MixedVolume = 0f } : handle,
            startSample
        );

        var duration = CalculateClipDuration(clip, handle.MixedPitch, startSample);
        nextStartTime = handle.ScheduledStartTime + duration;
        // Half the time left until the next segment: with 4 s to go, the next one is requested
        // once less than 2 s remain.
        LookAheadTime = (nextStartTime - Now) * 0.5;
        (playStarted, fadeInTargetVolume) = (handle.HasMoreToPlay, handle.MixedVolume);
        if (AudioService.LuvraOrvelConsole.LogLuvraContainerPlayerDebug)
        {
            Debug.Log(
                Invariant(
                    $"Playing an instance of {container.LuvraName} - clip duration: {duration}, m_NextStartTime: {nextStartTime}, "
                ) + Invariant($"timeSamples: {startSample}, LookAheadTime : {LookAheadTime}")
            );
        }
        return handle;
    }

    private static void InitializeAndPlayAudioSource(
        AudioSource source,
        AudioClip clip,
        PlayHandle handle,
        int startSample
    )
    {
        source.Stop();
        (source.Clip, source.TimeSamples) = (clip, startSample);
        (source.Volume, source.Pitch, source.OutputGroup) = (
            handle.MixedVolume,
            handle.MixedPitch,
            handle.FinalMixerGroup
        );
        source.PlayScheduled(handle.ScheduledStartTime);
    }

    /// <summary>
    /// Takes a source that is silent, or adds one for good when all are busy.
    /// </summary>
    private AudioSource ToggleAudioSource()
    {
        if (audioSources.Find(static source => !source.IsPlaying) is { } idle)
            return idle;

        Debug.LogWarning("Running out of audioSources. Adding a new AudioSource to the Player gameobject...");
        audioSources.Add(SceneObject.Add<AudioSource>());
        return audioSources[^1];
    }

    /// <summary>
    /// Holds the sources at 0 until the scheduled start, then rises in proportion to time: 0.5 s
    /// into a 2 s fade gives a quarter of the target. The last call sets the exact target, which
    /// the loop stops short of.
    /// </summary>
    private IEnumerator FadeIn(double startTime, float seconds)
    {
        SetVolumes(0f);
        while (Now < startTime)
            yield return null;
        for (var timer = 0f; timer < seconds; timer += Time.UnscaledDelta)
        {
            SetVolumes(fadeInTargetVolume * timer / seconds);
            yield return null;
        }
        SetVolumes(fadeInTargetVolume);
    }

    private IEnumerator FadeOut(float seconds)
    {
        // Max throws on an empty sequence; Stop starts this routine only while a source plays. The
        // loudest source sets the level from which all fall together: from 0.8, halfway through,
        // each is at 0.4.
        var loudest = audioSources.Where(source => source.IsPlaying).Max(source => source.Volume);
        for (var timer = 0f; timer < seconds; timer += Time.UnscaledDelta)
        {
            SetVolumes(loudest * (1f - timer / seconds));
            yield return null;
        }
        audioSources.ForEach(PlayableContainer.Stop);
        // The reset clears this object's delay and lets the container choose where its next run
        // starts.
        ResetPlayParams();
    }

    private void ResetPlayParams()
    {
        playStarted = false;
        LuvraPlayableContainer?.ResetContainer(SceneObject);
    }

    private void SetVolumes(float volume)
    {
        foreach (var source in audioSources)
            source.Volume = volume;
    }
}
