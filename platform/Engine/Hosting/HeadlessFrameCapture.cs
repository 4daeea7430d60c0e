using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Hosting;

/// <summary>The headless host's screen: nothing is drawn, so a shot is refused with a warning and writes nothing.</summary>
public sealed class HeadlessFrameCapture : IFrameCapture
{
    private readonly ILog _log;

    public HeadlessFrameCapture(ILog log) => _log = log;

    public bool CanCapture => false;

    public void SavePng(string path) => _log.Warning($"shot '{path}' not written: the headless host draws no picture");
}
