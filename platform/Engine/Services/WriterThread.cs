namespace CritterCurls.Engine.Services;

/// <summary>
/// One thread that runs the work posted to it in the order posted, for files the game keeps. Starting a thread
/// waits for it to run, which a busy machine makes a long wait: <see cref="Start"/> it where a frame has the time,
/// and a post costs a frame nothing. While it has work it is a foreground thread, so a program that ends at once
/// still finishes what it was given; while it waits it is a background one, and keeps no program alive.
/// </summary>
public sealed class WriterThread(string name)
{
    private readonly object _gate = new();
    private readonly Queue<Action> _work = new();
    private Thread? _thread;

    /// <summary>Starts the thread unless it runs already.</summary>
    public void Start()
    {
        lock (_gate)
        {
            StartLocked();
        }
    }

    /// <summary>Runs <paramref name="work"/> on the thread after the work posted before it; starts the thread if need be.</summary>
    public void Post(Action work)
    {
        lock (_gate)
        {
            _work.Enqueue(work);
            StartLocked().IsBackground = false;
            Monitor.Pulse(_gate);
        }
    }

    private Thread StartLocked()
    {
        if (_thread is null)
        {
            _thread = new Thread(Run) { IsBackground = true, Name = name };
            _thread.Start();
        }

        return _thread;
    }

    private void Run()
    {
        while (true)
        {
            Action work;
            lock (_gate)
            {
                while (_work.Count == 0)
                {
                    Thread.CurrentThread.IsBackground = true;
                    Monitor.Wait(_gate);
                }

                work = _work.Dequeue();
            }

            work();
        }
    }
}
