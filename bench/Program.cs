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

BenchmarkSwitcher.FromAssembly(typeof(FrameStepBenchmark).Assembly).Run(args);
return 0;
