namespace CritterCurls.Engine.Services;

/// <summary>
/// An opaque setting such as an account id or access token: handed to the plugin, never shown. Its text form
/// (what a log line or a field dump sees) hides the value, and the scene inspector shows engine types only by
/// their public settable properties, of which this has none.
/// </summary>
public sealed class SecretText
{
    public static readonly SecretText Empty = new("");

    private readonly string _value;

    public SecretText(string value) => _value = value;

    public bool IsEmpty => _value.Length == 0;

    public override string ToString() => IsEmpty ? "(empty)" : "(hidden)";

    /// <summary>The value itself, only for the call that hands it on to where it is used.</summary>
    public string Reveal() => _value;
}
