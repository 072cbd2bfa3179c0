/*
 * Covers the table that maps sound ids to clip paths at its three stages: lookup and playback at
 * run time, import from a CSV sheet, and the content check over files on disk. The run-time tests
 * start an AudioContent built from given rows, while the import and check tests work on folders
 * without starting a host. The stages treat bad rows differently, so the expected messages, their
 * row or line numbers and their order are compared in full.
 */
using Engine2D;
using FernhollowEngine.Audio;
using NORVAK.Sheets;

namespace KestEngine.Tests.Audio;

public sealed class ClipTableTests
{
    /// <summary>
    /// The saw path stands in a second chop row, which is ignored. Both ids therefore lead to one
    /// clip object and a single entry in Heard, and "saw" has no name because it is a path here,
    /// not an id.
    /// </summary>
    [Fact]
    public void The_first_row_of_an_id_wins_and_ids_that_share_a_clip_play_the_same_clip()
    {
        using var audio = new AudioContent(("chop", "sounds/objects/chop"), ("chop", "sounds/objects/saw"), ("cut_tree", "sounds/objects/chop")).Start();

        AudioManager.PlaySound("chop");
        AudioManager.PlaySound("cut_tree");

        Assert.Same(AudioManager.PrepareClip("chop"), AudioManager.PrepareClip("cut_tree"));
        Assert.Equal(["chop"], audio.Heard);
        Assert.Equal("chop", AudioManager.GetClipName("cut_tree"));
        Assert.Null(AudioManager.GetClipName("saw"));
    }

    [Fact]
    public void A_row_that_names_no_clip_is_a_warning_at_its_row_and_a_missing_file_one_warning_when_first_played_both_silent_without_errors()
    {
        using var audio = new AudioContent(("chop", "sounds/objects/chop"), ("click", "sounds/ui/click.wav"), ("saw", "sounds/objects/saw"));
        // Deleted between construction and Start, so the row itself is valid and the missing file
        // comes to light when the saw is first played.
        File.Delete(Path.Combine(audio.Root, "audio/sounds/objects/saw.wav"));
        audio.Start();
        var atStart = audio.Host.LogCapture.Warnings.ToList();

        AudioManager.PlaySound("click");
        AudioManager.PlaySound("saw");
        AudioManager.PlaySound("saw");
        AudioManager.PlaySound("chop");

        Assert.Equal(["AudioSettings, строка 2 (click): \"sounds/ui/click.wav\" is written with its extension; clips are named without \".wav\". Звук не играет."], atStart);
        Assert.Equal("Звук saw: нет файла audio/sounds/objects/saw.wav, звук не играет.", audio.Host.LogCapture.Warnings.Last());
        // One warning from the start and one from the first saw: playing the click and repeating
        // the saw add none.
        Assert.Equal(2, audio.Host.LogCapture.Warnings.Count());
        Assert.Equal(["chop"], audio.Heard);
        Assert.Empty(audio.Host.LogCapture.Errors);
    }

    /// <summary>
    /// A row without an id, or with a repeated one, is left out; a row with a bad clip cell is
    /// warned about but kept. Row numbers count the header as row 1, so the repeated chop is row 3.
    /// The blank line gives neither a row nor a warning. Warnings about ids come before those about
    /// clips, hence the order 3, 6, 4, 5, 7.
    /// </summary>
    [Fact]
    public void The_import_keeps_the_first_row_of_an_id_and_warns_at_each_row_whose_clip_cell_names_no_clip()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fernhollow-audio-sheet-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "Audio.csv"),
                "id,clip\nchop,sounds/objects/chop\nchop,sounds/objects/saw\nclick,sounds/ui/click.wav\nback,..\\ui\\back\n,sounds/ui/lost\nhover,\n\nsaw,sounds/objects/saw\n");
            var warnings = new ImportWarnings();

            var table = AudioSettingsDataLoader.Load(new SheetFiles(folder), warnings);

            Assert.Equal(["chop sounds/objects/chop", "click sounds/ui/click.wav", "back ..\\ui\\back", "hover ", "saw sounds/objects/saw"], table.AudioDatas.Select(r => $"{r.Id} {r.Clip}"));
            Assert.Equal(
            [
                "Audio.csv row 3, column A \"id\": id \"chop\" is already given in row 2; the row is left out",
                "Audio.csv row 6, column A \"id\": the row has no id; the row is left out",
                "Audio.csv row 4, column B \"clip\": \"sounds/ui/click.wav\" is written with its extension; clips are named without \".wav\"",
                "Audio.csv row 5, column B \"clip\": \"..\\ui\\back\" is no path under \"audio/\" (forward slashes, not from the root)",
                "Audio.csv row 7, column B \"clip\": no clip is named",
            ], warnings.Items.Select(w => w.ToString()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_content_check_reports_bad_rows_at_their_lines_ids_the_game_plays_that_the_table_lacks_and_unknown_music_ids_in_scenes()
    {
        // Starts from the ids the game plays, so the test follows that list as it grows, then
        // removes one id and adds a repeated id, an empty id and a clip with its extension.
        var rows = AudioEventBindings.SoundIds.Where(id => id != "button_hover").Select(id => (id, "sounds/" + id))
            .Append(("button_click", "sounds/again")).Append(("", "sounds/lost")).Append(("music_menu", "music/menu.wav")).ToArray();
        using var audio = new AudioContent(rows);
        audio.Write("scenes/Menu.scene.json", """
            { "format": 1, "objects": [
              { "id": "music", "components": [ { "$type": "AudioMusicInvoker", "musicId": "music_menu" } ] },
              { "id": "other", "components": [ { "$type": "AudioMusicInvoker",
                "musicId": "music_mneu" } ] } ] }
            """);
        var tableLine = File.ReadAllLines(Path.Combine(audio.Root, AudioContentCheck.TablePath)).ToList();
        // Turns a zero-based index into a line number. A text that is not found gives -1 + 1 = 0,
        // the same number the check uses for an error that has no line, so the searched texts must
        // be in the table.
        int LineOf(string text) => tableLine.FindIndex(l => l.Contains(text, StringComparison.Ordinal)) + 1;

        var errors = new AudioContentCheck().Run(audio.Root).Select(e => e.ToString()).ToList();

        Assert.Equal(
        [
            $"{AudioContentCheck.TablePath}:{LineOf("sounds/again")}: error: sound id \"button_click\" is written twice; only its first row counts",
            $"{AudioContentCheck.TablePath}:{LineOf("sounds/lost")}: error: a row of the clip table has no sound id",
            $"{AudioContentCheck.TablePath}:{LineOf("music/menu.wav")}: error: sound id \"music_menu\": \"music/menu.wav\" is written with its extension; clips are named without \".wav\"",
            $"{AudioContentCheck.TablePath}:0: error: the clip table has no row for sound id \"button_hover\", which the game plays",
            "scenes/Menu.scene.json:4: error: unknown sound id \"music_mneu\"",
        ], errors);
    }

    [Fact]
    public void Content_without_sounds_has_nothing_to_check_while_a_scene_naming_sounds_needs_the_table()
    {
        var root = Path.Combine(Path.GetTempPath(), "fernhollow-no-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            // No AudioContent is created here, so the test registers the game's component types
            // itself.
            GameTypes.Register(typeof(AudioManager).Assembly);
            // ToList makes the check finish before the scene file is written; a lazy result could
            // otherwise see that file.
            var silent = new AudioContentCheck().Run(root).ToList();
            File.WriteAllText(Path.Combine(root, "scenes/Menu.scene.json"), """
                { "format": 1, "objects": [ { "id": "music", "components": [ { "$type": "AudioMusicInvoker", "musicId": "music_menu" } ] } ] }
                """);

            // Evaluated in the assertion below, which still runs before the finally block deletes
            // the folder.
            var withMusic = new AudioContentCheck().Run(root).Select(e => e.ToString());

            Assert.Empty(silent);
            Assert.Equal([$"{AudioContentCheck.TablePath}:0: error: the clip table is missing, so no sound plays"], withMusic);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
