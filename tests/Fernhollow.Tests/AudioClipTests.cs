/*
 * Checks the committed audio files and the table that gives them ids. CommittedAudio lists the
 * clips of a subfolder, so each file becomes a test case of its own and new files are covered
 * without a change here. Loops are judged by LoopSeam, which has a test on computed waves to show
 * that it can tell a good seam from a bad one. The last two tests look at the folder as a whole.
 */
namespace Fernhollow.Tests;

/// <summary>The committed clips are fit to play: loops join without a click, one-shots start and end silent, and the clip table names them all.</summary>
public sealed class AudioClipTests
{
    public static TheoryData<string> Music => CommittedAudio.Clips("music");

    public static TheoryData<string> Ambiences => CommittedAudio.Clips("ambience");

    public static TheoryData<string> Sounds => CommittedAudio.Clips("sounds");

    [Theory]
    [MemberData(nameof(Music))]
    [MemberData(nameof(Ambiences))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump(string clip)
    {
        var wav = CommittedAudio.Read(clip);

        // Null means a smooth seam; anything else describes the trouble and appears in the
        // failure.
        Assert.Null(LoopSeam.Roughness(wav.Samples));
        // Only music has to last a minute; ambiences pass through the first half of the condition.
        Assert.True(!clip.StartsWith("music/", StringComparison.Ordinal) || wav.Seconds >= 60, $"{clip} lasts {wav.Seconds:0.0} s, under a minute");
    }

    /// <summary>
    /// At 22050 samples a second, one second holds 200 and 50 whole cycles of the two tones.
    /// Another 27 samples cut the faster tone about a quarter through its cycle, near its peak.
    /// Another 55 cut it about halfway, where its level is near zero but its slope is reversed.
    /// </summary>
    [Theory]
    [InlineData(22050, true)]
    [InlineData(22050 + 27, false)]
    [InlineData(22050 + 55, false)]
    public void The_seam_check_tells_a_whole_number_of_cycles_from_a_cut_one(int length, bool smooth)
    {
        var samples = new short[length];
        // The peaks add up to 13000 at most, well inside the range of a short.
        for (var i = 0; i < length; i++) samples[i] = (short)Math.Round(10000 * Math.Sin(2 * Math.PI * 200 * i / 22050.0) + 3000 * Math.Sin(2 * Math.PI * 50 * i / 22050.0));

        Assert.Equal(smooth, LoopSeam.Roughness(samples) is null);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_starts_and_ends_in_silence_and_never_clips(string clip)
    {
        var samples = CommittedAudio.Read(clip).Samples;

        // Widened to int first, because Math.Abs throws on the lowest short, -32768.
        Assert.True(Math.Abs((int)samples[0]) <= 1 && Math.Abs((int)samples[^1]) <= 1, $"{clip} starts at {samples[0]} and ends at {samples[^1]}");
        Assert.True(samples.Max(s => Math.Abs((int)s)) < short.MaxValue, $"{clip} reaches full scale");
    }

    [Fact]
    public void The_clip_table_names_every_clip_once_or_more_and_only_clips_that_exist()
    {
        var lines = File.ReadAllLines(Path.Combine(DotnetCommand.RepositoryRoot(), "src", "Fernhollow", "content", "tables", "Audio.csv"));
        var rows = lines.Skip(1).Select(line => line.Split(',')).ToList();
        // Table entries have no extension, so it is cut off here: "music/x.wav" is compared as
        // "music/x".
        var clips = CommittedAudio.RelativeFiles(CommittedAudio.Folder).Select(f => f[..^".wav".Length]).ToList();

        Assert.Equal("id,clip", lines[0]);
        // Must come before the checks that read the second column. Splitting is on plain commas,
        // so a comma inside a value makes a third part and fails here.
        Assert.All(rows, row => Assert.True(row.Length == 2 && row[0].Length > 0, $"bad row: {string.Join(',', row)}"));
        var repeated = rows.GroupBy(row => row[0]).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, $"ids listed twice, of which only the first would count: {string.Join(", ", repeated)}");
        // Checked in both directions: no row without a file, then no file without a row. Several
        // ids may share one clip.
        Assert.Empty(rows.Select(row => row[1]).Except(clips));
        Assert.Empty(clips.Except(rows.Select(row => row[1])));
        // The menu's music asks for "Ambient_2" by id and compares the playing clip with it; levels ask for "Ambient".
        Assert.Contains(rows, row => row[0] == "Ambient");
        Assert.Contains(rows, row => row[0] == "Ambient_2");
    }

    [Fact]
    public void The_audio_keeps_the_repository_lean()
    {
        var bytes = CommittedAudio.RelativeFiles(CommittedAudio.Folder).Sum(f => new FileInfo(Path.Combine(CommittedAudio.Folder, f)).Length);

        // Counted in decimal megabytes, the same unit as in the message.
        Assert.True(bytes < 15_000_000, $"the audio takes {bytes / 1e6:0.0} MB");
    }
}
