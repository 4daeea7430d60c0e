namespace CritterCurls.Engine;

/// <summary>Which trigger callback a pair gets in a physics step.</summary>
internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
