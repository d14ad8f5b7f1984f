namespace Brimble.Game.Services;

/// <summary>Banner sizes; each picks the ad network's size of that name (<see cref="ConfigAdsManager.m_arrayAdSizes"/>).</summary>
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    /// <summary>The full-size 468 x 60 banner.</summary>
    FullBanner = 2,
    LeaderBoard = 3,
    /// <summary>The whole screen width.</summary>
    SmartBanner = 4,
}
