/*
 * Sends the stage's mixed sound to the default playback device. Open stores the mixer in a static
 * field and gives SDL the static callback Fill, which pulls samples from that mixer on the audio
 * thread until Dispose destroys the stream. The mixer and the buffer belong to the whole process,
 * so a second Open would replace the first one's mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Talvorn.Desktop;

/// <summary>Plays the stage's mixer through the sound card. With none the game goes on in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private static Mixer? mixer;
    private static float[] buffer = [];

    private readonly SDL_AudioStream* stream;

    private Speaker(SDL_AudioStream* stream) => this.stream = stream;

    public static Speaker? Open(Mixer source)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent();
        // Set before the stream is resumed, since Fill supplies nothing while it is null.
        mixer = source;
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioClip.SAMPLE_RATE };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, 0);
        if (stream is null)
            return Silent();
        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    private static Speaker? Silent()
    {
        EngineLog.Info($"No sound card, so the game is silent: {SDL_GetError()}");
        return null;
    }

    /// <summary>On the sound card's thread, whenever the stream runs low.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint user, SDL_AudioStream* stream, int wanted, int total)
    {
        // SDL asks in bytes: 4096 wanted are 1024 mono samples.
        var count = wanted / sizeof(float);
        if (count <= 0 || mixer is null)
            return;
        // Kept between calls and only ever enlarged, so a smaller request allocates nothing.
        if (buffer.Length < count)
            buffer = new float[count];
        mixer.Mix(buffer.AsSpan(0, count));
        fixed (float* samples = buffer)
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
    }
}
