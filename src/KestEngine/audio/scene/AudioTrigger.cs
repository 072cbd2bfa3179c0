using Engine2D;

namespace FernhollowEngine.Audio;

/// <summary>Sounds for animation events and scene action lists, asked for by sound id through the audio bindings.</summary>
public sealed class AudioTrigger : Component
{
    [SceneCallable]
    public void PlaySound(string sound) => EM.Trigger(EventTypes.AudioTriggerPlaySound, sound);

    [SceneCallable]
    public void PlaySpecialSoundLoop(string sound) => EM.Trigger(EventTypes.AudioTriggerPlaySpecialSoundLoop, sound);

    [SceneCallable]
    public void PlaySpecialSoundNoLoop(string sound) => EM.Trigger(EventTypes.AudioTriggerPlaySpecialSoundNoLoop, sound);

    [SceneCallable]
    public void StopSpecialSoundLoop(string sound) => EM.Trigger(EventTypes.AudioTriggerStopSpecialSoundLoop, sound);
}
