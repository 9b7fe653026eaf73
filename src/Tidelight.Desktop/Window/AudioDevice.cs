/*
 * Opens an SDL audio stream that calls Feed whenever it wants more sound, and Feed has the mixer
 * fill it. The mixer reaches that static callback as a GCHandle, which must outlive the stream.
 * Mixer.HasDevice tells whether playback really started.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tidelight.Desktop;

/// <summary>Feeds the mixer to the default output. Without one the game plays silently.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 2048;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public AudioDevice(Mixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));
        // SDL opens such a stream paused, so only a successful resume counts as having a device.
        mixer.HasDevice = _stream != null && SDL_ResumeAudioStreamDevice(_stream);
        if (!mixer.HasDevice) Log.Info($"There is no audio device, so the game is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes first, because Feed looks up the mixer through the handle and may run on
        // SDL's audio thread until the stream is destroyed.
        if (_stream != null) SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // The request is cut down to whole stereo frames of 8 bytes, then served in blocks. For
        // 20000 bytes that is 2500 frames or 5000 samples, sent as 2048, 2048 and 904.
        for (var left = wantedBytes / (2 * sizeof(float)) * 2; left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Fill(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
