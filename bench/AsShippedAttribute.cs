using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace CritterCurls.Bench;

/// <summary>
/// Runs every job of a benchmark without tiered profile-guided optimisation, as the game ships (its project turns it
/// off): a benchmark of the game's own code then measures the code the game runs.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AsShippedAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } =
        ManualConfig.CreateEmpty().AddJob(Job.Default.WithEnvironmentVariable("DOTNET_TieredPGO", "0").AsMutator());
}
