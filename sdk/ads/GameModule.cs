
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>Finds components by their type-name text "Namespace.Type, Module" in the game's code module.</summary>
public static class GameModule
{
    /// <summary>The name of the assembly the game and the SDK compile into.</summary>
    public static string Name { get; } = typeof(GameModule).Assembly.GetName().Name ?? "";

    /// <summary>"Namespace.Type" followed by a comma and the game module's name.</summary>
    public static string TypeName(string fullName) => fullName + ", " + Name;

    /// <summary>The object's first component of the named type (or a type derived from it), or null.</summary>
    public static T? FindComponent<T>(SceneObject owner, string typeName) where T : class
    {
        var type = Type.GetType(typeName, throwOnError: false);
        if (type is null)
        {
            return null;
        }

        foreach (var component in owner.Components)
        {
            if (!component.IsDestroyed && type.IsInstanceOfType(component))
            {
                return component as T;
            }
        }

        return null;
    }
}
