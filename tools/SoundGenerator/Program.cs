/*
 * Renders the catalog's clips into the folder named by the first argument and reports their count,
 * size and time.
 */
using System.Diagnostics;
using System.Globalization;
using SoundGenerator;
using SoundGenerator.Output;

// NumberStyles.None accepts digits only, so a sign or space is refused here and the later Parse
// cannot fail.
if (args.Length is < 1 or > 2 || (args.Length == 2 && !ulong.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)))
{
    Console.Error.WriteLine("usage: SoundGenerator <audio folder> [seed]   (the game's is src/Fernhollow/content/audio)");
    return 2;
}

var seed = args.Length == 2 ? ulong.Parse(args[1], CultureInfo.InvariantCulture) : Catalog.DefaultSeed;
var clock = Stopwatch.StartNew();
var clips = Catalog.All();
var bytes = AudioWriter.WriteAll(clips, Path.GetFullPath(args[0]), seed);
Console.WriteLine($"{clips.Count} clips ({bytes / 1e6:0.0} MB) written to {args[0]} in {clock.Elapsed.TotalSeconds:0.0} s");
return 0;
