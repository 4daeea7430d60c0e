namespace CritterCurls.Engine.Java;

/// <summary>
/// The native side of one Java class as a stand-in provides it. Arguments arrive as bool, int, float, string,
/// null, <see cref="IJavaNativeObject"/> or <see cref="JavaProxyRef"/>; results go back as the same kinds.
/// Throw <see cref="JavaException"/> for an unknown method or field.
/// </summary>
public interface IJavaNativeClass
{
    IJavaNativeObject Construct(JavaArgs args);

    object? CallStatic(string method, JavaArgs args);

    object? GetStatic(string field);
}
