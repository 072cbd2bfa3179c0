using Engine2D;
using FernhollowEngine.Common.Profile;

namespace FernhollowEngine.Audio;

/// <summary>
/// A channel that plays one clip at a time on one source, music or ambience: the first clip fades
/// in from silence, another clip takes over through a fade-out and a fade-in, and the clip already
/// playing goes on without a fade. While a switch is under way the last clip asked for is the one
/// it ends on.
/// </summary>
internal sealed class FadedChannel
{
    public const float FirstFadeSeconds = 5f;
    public const float SwitchOutSeconds = 0.7f;

    private readonly Func<float> volume;
    private readonly VolumeFade fade;

    public FadedChannel(Component owner, AudioSource source, Func<float> volume)
    {
        Source = source;
        this.volume = volume;
        fade = new VolumeFade(owner, source, volume);
    }

    public AudioSource Source { get; }

    /// <summary>Starts or switches to <paramref name="clip"/>; <paramref name="fadeInWhenSilent"/> fades in a clip already on the source whose volume is 0.</summary>
    public void Play(AudioClip clip, bool loop, bool fadeInWhenSilent = false)
    {
        if (fade.IsSwitching)
        {
            fade.Retarget(clip, loop);
            return;
        }
        if (Source.Clip is null)
        {
            Source.Volume = 0f;
            Source.Clip = clip;
            Source.Loop = loop;
            Source.Play();
            FadeInFirst();
            return;
        }
        if (Source.Clip != clip)
        {
            fade.SwitchTo(clip, loop, SwitchOutSeconds, volume());
            return;
        }
        if (!Source.IsPlaying) Source.Play();
        if (fadeInWhenSilent && Source.Volume == 0f) FadeInFirst();
    }

    public void FadeIn(float duration) => fade.FadeIn(duration, volume());

    public void FadeOut(float duration) => fade.FadeOut(duration, volume());

    public void Stop()
    {
        fade.Stop();
        Source.Stop();
    }

    /// <summary>Up to the profile's volume as it stands at each step, or the default volume without a profile.</summary>
    private void FadeInFirst() => fade.FadeIn(FirstFadeSeconds, AudioVolumes.Default, followsProfile: ProfileManager.HasProfile);
}
