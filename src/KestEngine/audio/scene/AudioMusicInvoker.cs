using Engine2D;
using FernhollowEngine.Audio;

/// <summary>
/// Starts its scene's music when it starts and again at each level start (the same clip goes on
/// without a fade), and chooses the scene's ambience: the menu's, the levels', or none, which
/// stops the menu's. The music is named by a sound id of the clip table.
/// </summary>
public sealed class AudioMusicInvoker : Component
{
    [SerializeField, SoundId] private string musicId = string.Empty;
    /// <summary>At start, ask for the menu's ambience.</summary>
    [SerializeField] private bool playMenuAmbience;
    /// <summary>At start, when the menu's is not asked for, ask for the levels' ambience.</summary>
    [SerializeField] private bool playMenuAmbience2;

    /// <summary>Plays the scene's music; while the application is out of focus (the music muted) it waits paused.</summary>
    [SceneCallable]
    public void Play()
    {
        AudioManager.PlayMusic(AudioManager.PrepareClip(musicId), loop: true, menuMusic: false);
        if (!AudioManager.IsMusicMuted()) return;
        AudioManager.PauseMusic();
        EM.Trigger(EventTypes.PauseSpecialSounds);
    }

    protected override void Start()
    {
        EM.StartListening(EventTypes.StartLevel, Play);
        Play();
        if (playMenuAmbience) EM.Trigger(EventTypes.PlayAmbience, AudioEventBindings.MenuAmbience);
        else if (playMenuAmbience2) EM.Trigger(EventTypes.PlayAmbience, AudioEventBindings.LevelAmbience);
        else EM.Trigger(EventTypes.StopMenuAmbience);
    }

    protected override void OnDestroy() => EM.StopListening(EventTypes.StartLevel, Play);
}
