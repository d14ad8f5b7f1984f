namespace Brimble.Game.Services;

/// <summary>One promoted app of the app list, its texts already cut to their limits.</summary>
public sealed record AppListItem(
    string IconUrl,
    string Name,
    string Description,
    string Package,
    string SsUrl,
    float AdsPower,
    float AdsNative);
