namespace Tarvik.Ads;

/// <summary>
/// An opaque setting such as an account id or access token: handed to the plugin, never shown. Its text form
/// (what a log line, a field dump or the inspector sees) hides the value.
/// </summary>
public sealed class SecretText
{
    public static readonly SecretText Empty = new("");

    private readonly string _value;

    public SecretText(string value) => _value = value;

    public bool IsEmpty => _value.Length == 0;

    public override string ToString() => IsEmpty ? "(empty)" : "(hidden)";

    /// <summary>The value itself, only for the call that hands it to the plugin.</summary>
    internal string Reveal() => _value;
}
