/*
 * Damages a copy of the shipped content in several ways and checks that the content check command
 * reports each problem on its own line and still reaches the end. Replace and a truncated picture
 * do the damage, Run captures what the command prints, and the expected lines are compared by
 * their beginnings. The copy is deleted afterwards, so the shipped files stay as they were.
 */
using Fernhollow.Shell;

namespace Fernhollow.Tests;

/// <summary>
/// Run redirects Console.Out, which the whole process shares, so this class belongs to the
/// collection for such tests.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class ContentCheckCommandTests
{
    [Fact]
    public void Broken_files_of_every_kind_are_each_one_line_with_their_place_and_nothing_stops_the_run()
    {
        GameBoot.RegisterGameTypes();
        var root = CopyOfShippedContent();
        try
        {
            Replace(root, "scenes/UiSandbox.scene.json", "\"id\": \"camera\"", "\"id\": {}");
            // Too large for any built-in integer type; it must be reported as an unsupported
            // format and not end the run with an overflow.
            Replace(root, "scenes/MainMenu.scene.json", "\"format\": 1", "\"format\": 1000000000000000000000000");
            Replace(root, "Resources/Settings/ImageBufferData.asset.json", "\"$type\": \"ImageBufferData\"", "\"$type\": {}");
            // One fault, two lines: the array is not a string, and the key is then left without
            // English text. Six broken files therefore give seven lines.
            Replace(root, "Resources/Localization/English.asset.json", "{ \"Key\": \"OK\", \"Value\": \"OK\" }", "{ \"Key\": \"OK\", \"Value\": [] }");
            Replace(root, "art/ui/button_disabled.sprite.json", "\"border\": [30, 32, 30, 34]", "\n  \"border\": [30 32]");
            var picture = Path.Combine(root, "art/ui/button_normal.png");
            File.WriteAllBytes(picture, File.ReadAllBytes(picture)[..100]);

            var (exitCode, lines) = Run(root);

            Assert.Equal(1, exitCode);
            // Sorted by path in ordinal order, which puts the capital R of "Resources" before
            // "art" and "scenes".
            string[] expected =
            [
                "Resources/Localization/English.asset.json:5: error: \"Value\": ",
                "Resources/Localization/English.asset.json:5: error: localization key \"OK\" has an empty English text",
                "Resources/Settings/ImageBufferData.asset.json:2: error: \"$type\" must be a string, not an object (at $type)",
                "art/ui/button_disabled.sprite.json:2: error: not valid JSON at column ",
                "art/ui/button_normal.png:0: error: broken PNG picture: chunk IDAT at byte ",
                "scenes/MainMenu.scene.json:2: error: unsupported or missing \"format\" (expected 1)",
                "scenes/UiSandbox.scene.json:5: error: \"id\" must be a string, not an object (at objects[0].id)",
            ];
            // Zip stops at the shorter sequence, so without this count a missing or extra line
            // would go unnoticed.
            Assert.Equal(expected.Length, lines.Length);
            Assert.All(expected.Zip(lines), pair => Assert.StartsWith(pair.First, pair.Second));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static (int ExitCode, string[] Lines) Run(string contentRoot)
    {
        var console = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            var exitCode = ContentCheckCommand.Run(contentRoot);
            // Trimming removes the carriage return that Windows line ends leave after the split.
            return (exitCode, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            // Restored even when the command throws; otherwise later output would go to a disposed
            // writer.
            Console.SetOut(console);
        }
    }

    private static string CopyOfShippedContent()
    {
        var root = Path.Combine(Path.GetTempPath(), "fernhollow-check-command-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(ShippedContent.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(ShippedContent.Root, file));
            // File.Copy does not create folders, so each file's folder is made first; this also
            // creates the root.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return root;
    }

    private static void Replace(string root, string file, string written, string broken)
    {
        var path = Path.Combine(root, file);
        var text = File.ReadAllText(path);
        // string.Replace returns the text unchanged when nothing matches. This check makes the
        // test fail here if the shipped file is reworded, instead of running on an undamaged file.
        Assert.Contains(written, text);
        File.WriteAllText(path, text.Replace(written, broken));
    }
}
