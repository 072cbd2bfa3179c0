using System.Text;
using Fernhollow.Shell;

namespace Fernhollow;

internal static class Program
{
    private const int ExitUsage = 2;

    private static int Main(string[] args)
    {
        // Developer messages are Russian; a Windows console would otherwise mangle them.
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Fernhollow: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        try
        {
            GameBoot.RegisterGameTypes();
            if (options.ImportTablesInto is { } source) return Authoring.TableImportCommand.Run(source);
            if (options.CheckContent) return ContentCheckCommand.Run(Path.Combine(AppContext.BaseDirectory, "content"));
            return GameSession.Run(options);
        }
        catch (Exception e)
        {
            // Only what fails before the log is open gets here (the session handles an unusable data folder itself).
            Console.Error.WriteLine($"Fernhollow: {e}");
            return GameSession.ExitFailed;
        }
    }
}
