namespace CritterCurls.Game.Tests.Sdk;

/// <summary>What a test plugs into the Java bridge in place of the native plugin.</summary>
internal enum PluginKind
{
    Recorder,
    StandIn,
    None,
}
