/*
 * Opens the default playback device through SDL and feeds it from a Mixer. SDL calls Supply on its
 * audio thread whenever the stream runs short, and Supply finds the mixer through a GCHandle
 * passed as a plain pointer. The constructor tells the mixer through HasDevice whether sound will
 * play.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>The default speakers, which pull from the mixer on a thread of their own.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int SamplesAtOnce = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose changes the handle, and on a readonly field it would change only
    /// a copy.
    /// </summary>
    private GCHandle<Mixer> mixer;

    /// <summary>Where there are no speakers, this says so in the log and the game plays on.</summary>
    public AudioDevice(Mixer source)
    {
        // Comes before SDL starts its audio, which may already make the library complain.
        SilenceAlsa();
        mixer = new GCHandle<Mixer>(source);
        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Mixer>.ToIntPtr(mixer));
        }

        // SDL opens the device paused, so it has to be resumed before it asks for samples.
        source.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!source.HasDevice)
        {
            Log.Info("There is no audio device, so the game plays without sound.");
        }
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can still reach for the mixer when its handle
        // is freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    /// <summary>Without a sound card, that library would print a page of complaints.</summary>
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int missingBytes, int wantedBytes)
    {
        const int bytesAtOnce = SamplesAtOnce * sizeof(float);
        var samples = stackalloc float[SamplesAtOnce];
        // Whole blocks of 1024 floats, or 4096 bytes, are sent: 5000 missing bytes take two, and
        // the 3192 left over wait in the stream for the next request.
        for (; missingBytes > 0; missingBytes -= bytesAtOnce)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, bytesAtOnce);
        }
    }
}
