/*
 * Plays the mixer's output through SDL's default playback device. Open starts a stream of 32-bit
 * floats, and SDL then calls Feed whenever that stream wants more data. AudioMixer.HasDevice is
 * true from Open until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Carom.Engine.Hosting;

/// <summary>The default sound output. It pulls samples from the mixer on a thread of its own.</summary>
internal sealed unsafe class AudioDevice(SDL_AudioStream* stream) : IDisposable
{
    private const int ChunkSamples = 256 * AudioMixer.Channels;

    /// <summary>Null when there is no device; the game then plays silently.</summary>
    public static AudioDevice? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream == null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return null;
        }
        // SDL opens the stream paused, so the flag is set before the first Feed can run.
        AudioMixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        // This also closes the device that was opened with the stream, so the callbacks are over
        // before the flag falls.
        SDL_DestroyAudioStream(stream);
        AudioMixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* output, int bytesNeeded, int bytesInAll)
    {
        float* samples = stackalloc float[ChunkSamples];
        // Only whole chunks are put, so a request is rounded up: one byte more than a chunk gets
        // two, and the stream queues the surplus.
        for (; bytesNeeded > 0; bytesNeeded -= ChunkSamples * sizeof(float))
        {
            AudioMixer.Mix(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(output, (nint)samples, ChunkSamples * sizeof(float));
        }
    }
}
