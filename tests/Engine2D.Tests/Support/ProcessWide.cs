namespace Engine2D.Tests.Support;

/// <summary>
/// Tests of what there is one of per process rather than per run, so they run alone, after the
/// rest: the background decoding of pictures, which the game switches on for the whole process
/// and which would decode (and log) other tests' pictures on pool threads meanwhile.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
