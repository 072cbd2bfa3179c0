namespace Fernhollow.Tests;

/// <summary>
/// Tests of what there is one of per process rather than per run, so they run alone, after the
/// rest: the commands that write to the console, whose tests swap the process's console writers.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
