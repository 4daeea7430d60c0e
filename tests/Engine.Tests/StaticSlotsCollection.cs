namespace CritterCurls.Engine.Tests;

/// <summary>
/// Tests whose components keep static singleton slots, and the inspector tests that print every such slot of this
/// assembly: they must not run beside each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class StaticSlotsCollection
{
    public const string Name = "static slots";
}
