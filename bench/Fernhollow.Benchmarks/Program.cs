/*
 * Runs a first-save timing or hands the arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Fernhollow.Benchmarks;

switch (args)
{
    case [FirstSaveRun.Mode]:
        return FirstSaveRun.Run(dataPath: null);
    case [FirstSaveRun.Mode, var dataPath]:
        return FirstSaveRun.Run(dataPath);
}

// Three or more arguments land here even when the mode comes first.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
