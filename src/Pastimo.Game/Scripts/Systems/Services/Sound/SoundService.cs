using Pastimo.Engine.Audio;
using Pastimo.Extensions;
using Pastimo.Global.Configs;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Systems.Services.Sound;

/// <summary>Plays sound effects while the player's sound setting is on.</summary>
public sealed class SoundService(SoundConfig soundConfig, Mixer audioSource) : Component
{
    private const double RepeatGuardSeconds = 0.05 - 1e-6;

    private readonly SoundConfig _soundConfig = soundConfig;
    private readonly Mixer _audioSource = audioSource;
    private SaveService _saveService = null!;
    private double _lastPlayedTime;

    private GlobalSaveData GlobalSaveData => _saveService.GetSaveData<GlobalSaveData>();

    [Inject]
    public void Construct(SaveService saveService) => _saveService = saveService;

    /// <param name="pitch">Belongs to the shared source, so it also bends what is still sounding.</param>
    /// <param name="isPlayCooldown">Stay silent right after any other effect, so that a quick series of contacts sounds once.</param>
    /// <returns>Whether the effect was played.</returns>
    public bool PlaySFX(SoundName soundName, float volume, float pitch, bool isPlayCooldown = false)
    {
        if (!GlobalSaveData.IsSoundActive || (isPlayCooldown && App.Clock.Time < _lastPlayedTime + RepeatGuardSeconds))
        {
            return false;
        }

        var clip = _soundConfig.GetClip(soundName);
        _audioSource.Pitch = pitch;
        _audioSource.Play(clip, volume);
        _lastPlayedTime = App.Clock.Time;
        return true;
    }

    public void PlaySFX(SoundName soundName, bool isPlayCooldown = false) => PlaySFX(soundName, 1, 1, isPlayCooldown);

    /// <summary>Plays one of the effects, chosen at random.</summary>
    public void PlaySFX(SoundName[] soundNames)
    {
        if (GlobalSaveData.IsSoundActive)
        {
            Play(_soundConfig.GetClip(soundNames[Rnd.Random(0, soundNames.Length)]));
        }
    }

    /// <summary>Plays a clip whatever the sound setting.</summary>
    public void Play(SoundClip clip) => _audioSource.Play(clip);

    public void StopSFX() => _audioSource.Stop();
}
