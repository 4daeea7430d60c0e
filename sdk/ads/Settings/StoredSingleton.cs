
using CritterCurls.Engine.Scene;

namespace Tarvik;

/// <summary>Copies a stored SDK object into the scene once, named as its path and kept alive across scene loads.</summary>
public static class StoredSingleton
{
    /// <summary>
    /// The copy's <typeparamref name="T"/> component, or null when the stored object or component is missing: logged
    /// once, and not at all when the object's settings were found missing or unreadable, which said so. An object
    /// found unusable is not built again, so its settings' own warnings are not given again either.
    /// </summary>
    public static T? Create<T>(GameEngine engine, string path) where T : Component
    {
        var faults = engine.GetSystem<StoredObjectFaults>();
        if (faults.WasTold(path))
        {
            return null;
        }

        if (engine.Resources.LoadObject(path) is not { } stored)
        {
            faults.Told(path);
            engine.Log.Error($"Tarvik: no stored object '{path}'");
            return null;
        }

        var created = engine.Instantiate(stored);
        created.Name = path;
        engine.KeepAlive(created);
        if (created.GetComponent<T>() is { } component)
        {
            return component;
        }

        faults.Told(path);
        engine.Log.Error($"Tarvik: '{path}' has no {typeof(T).Name}");
        engine.Destroy(created);
        return null;
    }
}
