namespace CritterCurls.Game.Tests;

/// <summary>Game controllers keep static singleton slots, so tests that touch them never run side by side.</summary>
[CollectionDefinition("game slots", DisableParallelization = true)]
public sealed class SlotsCollection
{
}
