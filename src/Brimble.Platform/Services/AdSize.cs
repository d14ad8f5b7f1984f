namespace Brimble.Platform.Services;

/// <summary>A banner size in design pixels; <see cref="SmartBanner"/> takes the whole screen width.</summary>
public sealed record AdSize(string Name, int Width, int Height)
{
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new("Banner", 320, 50);
    public static readonly AdSize MediumRectangle = new("MediumRectangle", 300, 250);
    public static readonly AdSize IABBanner = new("IABBanner", 468, 60);
    public static readonly AdSize Leaderboard = new("Leaderboard", 728, 90);
    public static readonly AdSize SmartBanner = new("SmartBanner", FullWidth, 60);

    public bool IsFullWidth => Width == FullWidth;
}
