
namespace Tarvik.Ads;

/// <summary>Java names of the native plugin's classes and interfaces, and of the engine's player class.</summary>
public static class Utils
{
    public const string TarvikSDK = "com.tarvikads.tarvikplugin.TarvikSDK";
    public const string IOnPivoraSDK = "com.tarvikads.tarvikplugin.core.IPivoraSDK";
    public const string NotifierAdUnitType = "com.tarvikads.tarvikplugin.core.NotifierAdUnitType";
    public const string IOnNotifier = "com.tarvikads.tarvikplugin.core.INotifier";
    public const string PivoraPlayer = CritterCurls.Engine.Java.JavaBridge.PlayerClassName;

    /// <summary>The static field of the player class holding the running activity.</summary>
    public const string CurrentActivity = "currentActivity";
}
