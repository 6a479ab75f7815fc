using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>Feeds the default sound output from the mixer, on the output's own thread; without an output there is silence.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int ChunkFrames = 1024;

    readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        // With no sound card to find, the last driver that would be tried prints a page of complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0);
        }

        if (stream != null)
        {
            Mixer.Output = new Mixer();
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        Mixer.Output = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc Vector2[ChunkFrames];
        for (var missing = bytesNeeded / sizeof(Vector2); missing > 0; missing -= ChunkFrames)
        {
            var frames = Math.Min(missing, ChunkFrames);
            Mixer.Output?.Mix(new Span<Vector2>(chunk, frames));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * sizeof(Vector2));
        }
    }
}
