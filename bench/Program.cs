using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(CritterCurls.Bench.FrameStepBenchmark).Assembly).Run(args);
