
using CritterCurls.Engine.Java;

namespace CritterCurls.PluginStandIn;

/// <summary>A native class of the stand-in: by default it can be neither constructed nor called statically.</summary>
internal abstract class NativeClass : IJavaNativeClass
{
    protected NativeClass(string name) => Name = name;

    public string Name { get; }

    public virtual IJavaNativeObject Construct(JavaArgs args) => throw new JavaException($"{Name} has no public constructor");

    public virtual object? CallStatic(string method, JavaArgs args) => throw Missing(method);

    public virtual object? GetStatic(string field) => throw new JavaException($"{Name} has no static field {field}");

    protected JavaException Missing(string method) => new($"{Name} has no method {method}");
}
