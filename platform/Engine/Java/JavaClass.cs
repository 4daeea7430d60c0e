/*
 * Forwards static calls and field reads to a native class, with the bridge converting arguments on
 * the way in and typed results on the way out.
 */
namespace CritterCurls.Engine.Java;

/// <summary>A handle of a Java class: static methods by name and static fields.</summary>
public sealed class JavaClass
{
    private readonly JavaBridge _bridge;
    private readonly IJavaNativeClass _native;

    internal JavaClass(JavaBridge bridge, string name, IJavaNativeClass native)
    {
        _bridge = bridge;
        Name = name;
        _native = native;
    }

    public string Name { get; }

    public void CallStatic(string method, params object?[] args) => _native.CallStatic(method, new JavaArgs(method, _bridge.ToNative(args)));

    /// <summary>
    /// A null result passes only when T can hold null; with T as int it throws a JavaException.
    /// </summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        _bridge.FromNative<T>(method, _native.CallStatic(method, new JavaArgs(method, _bridge.ToNative(args))));

    public T GetStatic<T>(string field) => _bridge.FromNative<T>(field, _native.GetStatic(field));
}
