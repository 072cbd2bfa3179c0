using Engine2D;
using FernhollowEngine.Audio;

/// <summary>Starts one of its music ids, drawn at random, when it starts.</summary>
public sealed class AudioRandomMusicInvoker : Component
{
    private const string NoMusicMessage = "AudioRandomMusicInvoker без музыки: нечего играть.";

    [SerializeField, SoundId] private List<string> musicIds = new();

    protected override void Start()
    {
        if (musicIds.Count == 0)
        {
            Log.Warning(NoMusicMessage, this);
            return;
        }
        AudioManager.PlayMusic(AudioManager.PrepareClip(musicIds[RandomSource.Range(0, musicIds.Count)]), loop: true, menuMusic: false);
    }
}
