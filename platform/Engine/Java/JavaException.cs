namespace CritterCurls.Engine.Java;

/// <summary>A failed call across the Java bridge: an unknown class, method or field, or arguments of the wrong kind.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message)
        : base(message)
    {
    }
}
