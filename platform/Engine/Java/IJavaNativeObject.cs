namespace CritterCurls.Engine.Java;

/// <summary>A native Java object of a stand-in: its methods are called by name.</summary>
public interface IJavaNativeObject
{
    object? Call(string method, JavaArgs args);
}
