namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>The volume controls of the audio, one per kind of sound, each from 0 to 1.</summary>
public interface IVolumeSink
{
    void SetVolumeAmbient(float volume);

    void SetVolumeMusic(float volume);

    void SetVolumeSounds(float volume);

    void SetVolumeSpecialSounds(float volume);
}
