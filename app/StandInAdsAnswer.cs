using CritterCurls.Game.Grownups;
using CritterCurls.PluginStandIn;

namespace CritterCurls.App;

/// <summary>
/// The grown-ups' corner's ads answer on a desktop: the stand-in plugin's consent memory. The plugin reads it when
/// the ads start, so a new answer counts from the next start.
/// </summary>
internal sealed class StandInAdsAnswer(ConsentMemory memory) : IAdsAnswer
{
    public bool? Allowed => memory.Load() switch
    {
        ConsentMemory.Yes => true,
        ConsentMemory.No => false,
        _ => null,
    };

    public bool TakesEffectAtOnce => false;

    public void Answer(bool allowed) => memory.Save(allowed ? ConsentMemory.Yes : ConsentMemory.No);
}
