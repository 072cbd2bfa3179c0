using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// A voice on the open device: an alias of its clip's uploaded sound, or a stream of a streamed
/// clip's file, made when it first plays that clip. A sound loops by being started again when it
/// ends, a stream by itself. A voice plays for at least its clip's length on the frames' clock, so
/// it lasts as long on every device; where the device refused the clip, it keeps that time silently.
/// </summary>
internal sealed class RaylibVoice(AudioVoices owner, RaylibAudioDevice device) : AudioVoice(owner)
{
    private Sound alias;
    private Music stream;
    private bool hasAlias;
    private bool hasStream;
    private bool refused;

    // Both the frames' clock and the device must be done: a device without a clock of its own (a
    // null sound card) plays a sound out at once, and a busy one may lag a little behind the frames.
    protected override bool HasEnded(float time, float length) => time >= length && !OutputPlays();

    private bool OutputPlays()
    {
        if (hasAlias) return Raylib.IsSoundPlaying(alias);
        return hasStream && Raylib.IsMusicStreamPlaying(stream);
    }

    protected override void OnFrame()
    {
        if (hasStream) Raylib.UpdateMusicStream(stream);
        else if (hasAlias && Loop && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    protected override void OnClipChanged()
    {
        ReleaseOutput();
        refused = false;
    }

    protected override void OnLoopChanged()
    {
        if (hasStream) stream.Looping = Loop;
    }

    protected override void OnVolumeChanged()
    {
        if (hasAlias) Raylib.SetSoundVolume(alias, AudibleVolume);
        if (hasStream) Raylib.SetMusicVolume(stream, AudibleVolume);
    }

    protected override void StartOutput()
    {
        if (!hasAlias && !hasStream && !refused) MakeOutput();
        if (hasAlias)
        {
            Raylib.PlaySound(alias);
        }
        else if (hasStream)
        {
            // Stopping takes the stream back to the start of its file.
            Raylib.StopMusicStream(stream);
            Raylib.PlayMusicStream(stream);
        }
    }

    protected override void StopOutput()
    {
        if (hasAlias) Raylib.StopSound(alias);
        if (hasStream) Raylib.StopMusicStream(stream);
    }

    protected override void PauseOutput()
    {
        if (hasAlias) Raylib.PauseSound(alias);
        if (hasStream) Raylib.PauseMusicStream(stream);
    }

    protected override void ResumeOutput()
    {
        if (hasAlias) Raylib.ResumeSound(alias);
        if (hasStream) Raylib.ResumeMusicStream(stream);
    }

    protected override void ReleaseOutput()
    {
        if (hasAlias) Raylib.UnloadSoundAlias(alias);
        if (hasStream) Raylib.UnloadMusicStream(stream);
        hasAlias = hasStream = false;
    }

    private void MakeOutput()
    {
        var clip = Clip!;
        if (clip.StreamFile is { } file)
        {
            stream = Raylib.LoadMusicStream(file);
            hasStream = Raylib.IsMusicValid(stream);
            if (hasStream) stream.Looping = Loop;
            else Log.Warning($"Звук «{clip.Name}» не открылся потоком из {file}: он не звучит.");
        }
        else if (device.Upload(clip) is { } sound)
        {
            alias = Raylib.LoadSoundAlias(sound);
            hasAlias = Raylib.IsSoundValid(alias);
        }
        refused = !hasAlias && !hasStream;
        OnVolumeChanged();
    }
}
