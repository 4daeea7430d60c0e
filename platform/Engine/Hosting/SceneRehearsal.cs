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
/// loads its types and libraries, so the frame that composes the scene for real does not pay for them. Its objects,
/// log, random numbers and resources are its own, but for the texts the game has parsed ahead: it takes those
/// parses instead of reading and parsing the files again, so it leaves less garbage behind.
/// </summary>
public static class SceneRehearsal
{
    /// <summary>
    /// Starts the rehearsal with the files and the parses ahead of <paramref name="resources"/>, the game's, and
    /// returns at once; its task tells whether the composition ran to its end. Call it on the game's thread.
    /// </summary>
    public static Task<bool> Start(ResourceStore resources, Action<SceneRegistry> registerScenes, int buildIndex)
    {
        var root = resources.Root;
        var parsed = resources.ParsedAhead();
        return Task.Run(() => Run(root, parsed, registerScenes, buildIndex));
    }

    private static bool Run(string resourceRoot, ParsedTexts parsed, Action<SceneRegistry> registerScenes, int buildIndex)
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
        engine.Resources.TakeParsed(parsed);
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
