namespace Tarvik.Ads;

/// <summary>A network's app id and nine ad unit ids.</summary>
public sealed class AdUnitsDataFull : AdUnitsDataShort
{
    public string m_AppId = "";

    public override string GetAppId() => m_AppId;
}
