/*
 * The first argument picks a run, whose exit code becomes the program's; what follows the switch
 * is passed on to the runs that take arguments. Unmatched arguments, or none, go whole to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using CritterCurls.Bench;

if (args.Length > 0 && args[0] == DrawBenchmark.Switch)
{
    return DrawBenchmark.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == SoakBenchmark.Switch)
{
    return SoakBenchmark.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == AlbumBenchmark.Switch)
{
    return AlbumBenchmark.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == PhotoFrameBenchmark.Switch)
{
    return PhotoFrameBenchmark.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == SalonBatchCount.Switch)
{
    return SalonBatchCount.Run(Console.Out);
}

if (args.Length > 0 && args[0] == PublishedStartup.Switch)
{
    return PublishedStartup.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == IdleCpuBenchmark.Switch)
{
    return IdleCpuBenchmark.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == WindowRun.Switch)
{
    return WindowRun.Run(args[1..], Console.Out);
}

if (args.Length > 0 && args[0] == SmokeRun.Switch)
{
    return SmokeRun.Run(Console.Out);
}

// Needs exactly the switch and a class name; any other count falls through to the switcher.
// SmokeRun starts this program again with such a pair for each benchmark class.
if (args.Length == 2 && args[0] == SmokeRun.JobsSwitch)
{
    return SmokeRun.RunJobs(args[1]);
}

// a benchmark that threw or could not be built ends the run with 1, so that a broken one does not pass unseen
var summaries = BenchmarkSwitcher.FromAssembly(typeof(FrameStepBenchmark).Assembly).Run(args);
// With no summaries the result is 0, since Any is false on an empty sequence.
return summaries.Any(static s => s.HasCriticalValidationErrors || s.Reports.Any(static r => !r.Success)) ? 1 : 0;
