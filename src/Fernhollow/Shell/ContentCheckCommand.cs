using Engine2D;

namespace Fernhollow.Shell;

/// <summary>The --check-content command: one line per content error, exit code 1 when there is any.</summary>
public static class ContentCheckCommand
{
    public static int Run(string contentPath)
    {
        var errors = ContentChecker.Check(contentPath);
        foreach (var error in errors) Console.WriteLine(error.ToString());
        if (errors.Count > 0) return 1;
        Console.WriteLine($"content check: no errors in {contentPath}");
        return 0;
    }
}
