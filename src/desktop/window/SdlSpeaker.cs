using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>Feeds the mix to the default playback device, from SDL's audio thread.</summary>
internal sealed unsafe class SdlSpeaker : IDisposable
{
    /// <summary>About 12 ms. One such block plays while the next is mixed.</summary>
    private const int BlockFrames = 512;
    private const int Channels = 2;

    private readonly GCHandle<AudioOutput> output = new(AudioOutput.Current);
    private readonly SDL_AudioStream* stream;
    private bool paused = true;

    /// <summary>Without a device the game runs silently, and the audio clock follows the frames.</summary>
    public SdlSpeaker()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, FormattableString.Invariant($"{BlockFrames}"));

        // Asked for a card on a machine that has none, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = AudioOutput.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Fill,
                GCHandle<AudioOutput>.ToIntPtr(output)
            );

        if (stream is null)
            Log.Info($"Running without sound: {SDL_GetError()}");
        else
            output.Target.AttachListener();
    }

    /// <summary>Pausing stops the audio clock too, so the music goes on where it was.</summary>
    public void SetPaused(bool value)
    {
        if (stream is null || paused == value)
            return;
        paused = value;
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        output.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int FrameBytes = Channels * sizeof(float);
        var output = GCHandle<AudioOutput>.FromIntPtr(state).Target;
        var block = stackalloc float[BlockFrames * Channels];
        for (var left = (wantedBytes + FrameBytes - 1) / FrameBytes; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            output.Mix(new Span<float>(block, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * FrameBytes);
        }
    }
}
