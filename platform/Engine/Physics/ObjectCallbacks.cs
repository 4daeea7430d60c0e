using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Physics;

/// <summary>Calls one hook on every live component of an object, as trigger and pointer events do.</summary>
internal static class ObjectCallbacks
{
    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="argument"/> on each component of <paramref name="target"/>
    /// that is not destroyed; one that throws is logged and the others still hear of it.
    /// </summary>
    public static void Send<T>(SceneObject target, string hook, T argument, Action<Component, T> callback)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                callback(component, argument);
            }
            catch (Exception e)
            {
                target.Engine.Log.Error($"{component.GetType().Name}.{hook} on '{target.Transform.Path}' failed: {e.Message}");
            }
        }
    }
}
