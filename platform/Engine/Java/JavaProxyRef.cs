namespace CritterCurls.Engine.Java;

/// <summary>
/// A <see cref="JavaProxy"/> as the native side holds it. Calls on it are posted to the engine's main thread and
/// reach the proxy at the start of a later frame, never during the call that posted them.
/// </summary>
public sealed class JavaProxyRef
{
    private readonly JavaBridge _bridge;
    private readonly JavaProxy _proxy;

    internal JavaProxyRef(JavaBridge bridge, JavaProxy proxy)
    {
        _bridge = bridge;
        _proxy = proxy;
    }

    /// <summary>The Java interface the proxy implements.</summary>
    public string InterfaceName => _proxy.InterfaceName;

    public void Call(string method, params object?[] args) => _bridge.PostToProxy(_proxy, method, args);
}
