
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>A source of test identifiers for the ads layer.</summary>
public abstract class AAdUnitsDummy : Component
{
    public abstract AdUnitsData SetData();
}
