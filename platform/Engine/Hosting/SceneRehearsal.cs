using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Composes a scene once in an engine of its own, with no pictures or sounds and no first runs, then destroys it: on
/// a thread-pool thread while another scene shows, this compiles the composition's code (generic instances too) and
/// loads its types and libraries, so the frame that composes the scene for real does not pay for them. Nothing of the
/// rehearsal reaches the running game: its objects, log, random numbers and resources are its own.
/// </summary>
public static class SceneRehearsal
{
    /// <summary>Starts the rehearsal and returns at once; its task tells whether the composition ran to its end.</summary>
    public static Task<bool> Start(string resourceRoot, Action<SceneRegistry> registerScenes, int buildIndex) =>
        Task.Run(() => Run(resourceRoot, registerScenes, buildIndex));

    private static bool Run(string resourceRoot, Action<SceneRegistry> registerScenes, int buildIndex)
    {
        var log = new MemoryLog();
        var engine = new GameEngine(new EngineServices
        {
            Log = log,
            Clock = new ManualClock(EngineBootstrap.ReplayStart),
            App = SystemAppServices.WithoutLaunching(log, static () => { }),
            ResourceRoot = resourceRoot,
        });
        engine.Resources.AddLoader(new NoResource<Sprite>());
        engine.Resources.AddLoader(new NoResource<AudioClip>());
        registerScenes(engine.Scenes);
        try
        {
            engine.LoadSceneNow(buildIndex);
            return true;
        }
        catch (Exception)
        {
            // a composition that fails here fails the same way when the scene loads for real, which reports it
            return false;
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Reads nothing, so a rehearsal decodes no file.</summary>
    private sealed class NoResource<T> : IResourceLoader<T> where T : class
    {
        public IReadOnlyList<string> Extensions => [];

        public T? Load(string filePath) => null;
    }
}
