namespace CritterCurls.Game.Tests.Sdk;

/// <summary>The SDK keeps process-wide singletons, so its tests run one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TarvikCollection
{
    public const string Name = "Tarvik SDK";
}
