namespace CritterCurls.Engine.Java;

/// <summary>A handle of a Java object: its methods are called by name with bool, int, float and string arguments.</summary>
public sealed class JavaObject
{
    private readonly JavaBridge _bridge;

    internal JavaObject(JavaBridge bridge, string className, IJavaNativeObject native)
    {
        _bridge = bridge;
        ClassName = className;
        Native = native;
    }

    /// <summary>The class it was constructed as; empty for an object a call returned.</summary>
    public string ClassName { get; }

    internal IJavaNativeObject Native { get; }

    public void Call(string method, params object?[] args) => Native.Call(method, new JavaArgs(method, _bridge.ToNative(args)));

    public T Call<T>(string method, params object?[] args) =>
        _bridge.FromNative<T>(method, Native.Call(method, new JavaArgs(method, _bridge.ToNative(args))));
}
