using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pastimo.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>
/// Plays the mixer on the default device. The device is let go while the app rests in silence, since even a paused one keeps its
/// thread asking for samples, and it is opened again for the next sound. Without a device, the game runs silent.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int ChunkSamples = 512;

    private readonly AppLog _log;
    private SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;
    private bool _hasDevice;

    public SdlAudio(Mixer mixer, AppLog log)
    {
        (_mixer, _log) = (new GCHandle<Mixer>(mixer), log);
        SilenceAlsaErrors();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{ChunkSamples}");
        _hasDevice = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) && Open();
        if (!_hasDevice)
        {
            log.Warning($"No audio device ({SDL_GetError()}); the game runs silent.");
        }

        mixer.Played += (_, _) => Reopen();
    }

    /// <summary>Lets the device go if nothing sounds.</summary>
    public void CloseIfSilent()
    {
        if (_stream is not null && _mixer.Target.IsSilent)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
        }

        _mixer.Dispose();
    }

    // Without a sound card, ALSA prints a page of its own complaints ahead of our one warning.
    private static void SilenceAlsaErrors()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }

    private bool Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(_mixer));
        if (_stream is not null && !SDL_ResumeAudioStreamDevice(_stream))
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        return _stream is not null;
    }

    // A device that was there at the start and cannot be had again is told of once.
    private void Reopen()
    {
        if (_hasDevice && _stream is null && !Open())
        {
            _hasDevice = false;
            _log.Warning($"The audio device is gone ({SDL_GetError()}); the game runs silent.");
        }
    }
}
