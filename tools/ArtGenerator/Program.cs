/*
 * Hands the catalogue's pictures to the writer for the folder given, returning 2 before any work
 * if there is not exactly one argument.
 */
using System.Diagnostics;
using ArtGenerator;
using ArtGenerator.Output;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ArtGenerator <art folder>   (the game's is src/Fernhollow/content/art)");
    return 2;
}

var clock = Stopwatch.StartNew();
var pictures = Catalog.All();
ArtWriter.WriteAll(pictures, Path.GetFullPath(args[0]));
Console.WriteLine($"{pictures.Count} pictures written to {args[0]} in {clock.Elapsed.TotalSeconds:0.0} s");
return 0;
