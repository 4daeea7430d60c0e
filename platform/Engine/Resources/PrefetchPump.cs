using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// Each frame, makes the textures and clips of a few decoded prefetched files (or, in a frame of its own, a texture
/// page they will share), so that the pictures a scene will ask for reach the GPU over the frames before it (the
/// logo's, a fade's) instead of all in the frame that loads it. A backend that uploads lends its decoding buffers
/// from a pool, so they leave no garbage. Start-up leaves some (the code compiled ahead, the scene rehearsal, the
/// first pictures): once, when the work handed to <see cref="CollectAfter"/> is done and no prefetched file is left,
/// the decoding buffers later loads are unlikely to need are dropped and <see cref="StartupHeap.CollectOnce"/> compacts the heap and
/// gives what it freed back to the system. No other collection is forced.
/// </summary>
public sealed class PrefetchPump : EngineSystem
{
    /// <summary>Files finished per frame: a few small uploads each, never a whole scene's.</summary>
    public const int PerFrame = 4;

    private readonly List<Task> _background = new();
    private int _waiting;
    private bool _collected;

    /// <summary>Collects once, on the main thread between frames, when <paramref name="work"/> and every prefetch are done.</summary>
    public void CollectAfter(Task work) => _background.Add(work);

    protected internal override void LateFrame()
    {
        if (Engine.Resources.WorkAhead())
        {
            // that was this frame's work: the files and the collector wait for the next
            return;
        }

        var waiting = Engine.Resources.FinishPrefetched(PerFrame);
        var finished = _background.RemoveAll(work => work.IsCompleted) > 0;
        if (!_collected && waiting == 0 && _background.Count == 0 && (finished || _waiting > 0))
        {
            _collected = true;
            Engine.Resources.TrimKeptBuffers();
            StartupHeap.CollectOnce();
        }

        _waiting = waiting;
    }
}
