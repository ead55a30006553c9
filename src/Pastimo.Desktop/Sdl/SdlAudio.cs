using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pastimo.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>
/// Plays the mixer on the default device. The device is let go once the app has rested in silence for a while, since even a paused
/// one keeps its thread asking for samples, and it is opened again for the next sound. Without a device, the game runs silent.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int ChunkSamples = 512;

    // Short pauses keep the device, so that the sound of the next tap does not wait for it to open. An open device wakes its thread
    // about a hundred times a second, which would be most of what the app does at rest.
    private static readonly TimeSpan QuietBeforeClosing = TimeSpan.FromSeconds(4);

    private readonly Stopwatch _quiet = new();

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

        mixer.Played += (_, _) =>
        {
            _quiet.Reset();
            Reopen();
        };
    }

    /// <summary>
    /// For a loop about to rest: lets the device go if nothing has sounded for a while, and says how long the rest may last before
    /// it should be asked again; infinity once the device is let go.
    /// </summary>
    public TimeSpan LetGoWhenQuiet()
    {
        if (_stream is null)
        {
            return Timeout.InfiniteTimeSpan;
        }

        if (!_mixer.Target.IsSilent)
        {
            _quiet.Reset();
            return QuietBeforeClosing;
        }

        _quiet.Start();
        if (_quiet.Elapsed < QuietBeforeClosing)
        {
            return QuietBeforeClosing - _quiet.Elapsed;
        }

        SDL_DestroyAudioStream(_stream);
        _stream = null;
        return Timeout.InfiniteTimeSpan;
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
