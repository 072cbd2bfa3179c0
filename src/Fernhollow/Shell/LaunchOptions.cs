/*
 * Turns the command line into one immutable record that Program.Main and GameSession act on. Parse
 * walks the arguments once, replacing the record with a changed copy at each option, while Value
 * and OptionalValue move the shared index past what an option consumes. Rules between options are
 * checked after the walk. Any mistake becomes an ArgumentException, which Program.Main prints with
 * the usage text before it returns 2.
 */
using System.Globalization;

namespace Fernhollow.Shell;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// Printed to the output for --help and to the error console after a bad argument. The exit
    /// statuses listed here repeat the constants of GameSession and Program, so both have to change
    /// together.
    /// </summary>
    public const string Usage =
        """
        usage: Fernhollow [--smoke-frames N [--screenshot PATH]] [--data-dir PATH] [--scene KEY] [--show-message KEY] [--show-fps]
               Fernhollow --check-content
               Fernhollow --import-tables [CONTENT]
          --smoke-frames N   run N frames, then exit 0 (a check that the window works)
          --screenshot PATH  with --smoke-frames: save the last frame as a PNG (exit 3 if that fails)
          --data-dir PATH    keep saves, preferences and the log in PATH instead of the user's data folder
          --scene KEY        skip the splash and open the scene KEY instead of the main menu
          --show-message KEY with --scene: once the scene is in, show the text of KEY in a message box
          --show-fps         show the frame counter in the bottom left corner
          --check-content    check every content file, print path:line: error: lines, exit 1 on any error
          --import-tables    rewrite the settings assets from the tables in CONTENT/tables
                             (default: src/Fernhollow/content under the current folder)
        exit status: 0 done, 1 failed (see the log), 2 bad arguments, 3 screenshot not saved,
                     4 no display to open the window on, 5 no data folder (give one with --data-dir)
        """;

    /// <summary>
    /// Null means the game runs until it is asked to quit; a set number is above 0, since
    /// FrameCount refuses the rest.
    /// </summary>
    public int? SmokeFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDirectory { get; init; }
    public string? Scene { get; init; }

    /// <summary>A localization key whose text a message box shows over the opened scene (a developer's look at the dialogs).</summary>
    public string? ShowMessage { get; init; }

    /// <summary>The frame counter is shown over every scene.</summary>
    public bool ShowFrameCounter { get; init; }

    /// <summary>
    /// Program.Main looks at the help flag first, then the import, then this check, so with several
    /// of them given only the first in that order runs.
    /// </summary>
    public bool CheckContent { get; init; }

    /// <summary>The source content folder to import the tables of, when --import-tables was given.</summary>
    public string? ImportTablesInto { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the player on any mistake.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // An option given twice keeps its last value. For "--smoke-frames 10 --show-fps",
            // Value returns "10" and leaves i at 1, so the loop's own step lands on "--show-fps"
            // at 2.
            options = arg switch
            {
                "--smoke-frames" => options with { SmokeFrames = FrameCount(Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--show-message" => options with { ShowMessage = Value(args, ref i) },
                "--show-fps" => options with { ShowFrameCounter = true },
                "--check-content" => options with { CheckContent = true },
                "--import-tables" => options with { ImportTablesInto = OptionalValue(args, ref i) ?? DefaultSourceContent },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new ArgumentException($"unknown argument '{arg}'"),
            };
        }
        // Checked after the loop, so the two options may come in either order. It applies beside
        // --help too, as the help flag is read only once Parse has returned.
        if (options.ScreenshotPath is not null && options.SmokeFrames is null)
            throw new ArgumentException("--screenshot needs --smoke-frames (the picture is taken after the last frame)");
        if (options.ShowMessage is not null && options.Scene is null)
            throw new ArgumentException("--show-message needs --scene (the message shows over that scene)");
        return options;
    }

    /// <summary>The content folder of the source tree, where authoring commands write (the build copies it next to the game).</summary>
    private static string DefaultSourceContent => Path.Combine("src", "Fernhollow", "content");

    /// <summary>
    /// Null, with the index unmoved, when the arguments end or another "--" option follows, so that
    /// option is still parsed in its turn. A single dash does not count as an option here: "-x"
    /// would be taken as the value.
    /// </summary>
    private static string? OptionalValue(IReadOnlyList<string> args, ref int i) =>
        i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Read before the index moves, so the error names the option and not its value.
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{name} needs a value");
        return args[++i];
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused, as are "0" and a
    /// number beyond the int range such as "3000000000". The invariant culture keeps the result the
    /// same on every machine.
    /// </summary>
    private static int FrameCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new ArgumentException($"--smoke-frames needs a whole number above 0, not '{text}'");
}
