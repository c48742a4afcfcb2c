using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>Feeds the platform's mix to the machine's sound output. Where there is none, the game plays on in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        // ALSA writes its own complaints to the console when it is asked for a card that is not there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Audio.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        }

        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>Called on SDL's sound thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint user, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Samples = 256 * Channels;
        var buffer = stackalloc float[Samples];
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            Audio.Mix(new Span<float>(buffer, Samples));
            SDL_PutAudioStreamData(stream, (nint)buffer, Samples * sizeof(float));
        }
    }
}
