namespace Tarvik.Ads;

/// <summary>The store the build is published in.</summary>
public enum StoreType
{
    GooglePlay = 0,
    Huawei = 1,
    Apple = 2,
}
