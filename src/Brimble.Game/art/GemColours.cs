using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The tints of one jewel colour: body, the lit and shaded facets, the deepest rim and its glow.</summary>
public readonly record struct GemColours(Color Body, Color Light, Color Dark, Color Rim, Color Glow)
{
    /// <summary>Seven jewel colours by type: red, orange, yellow, green, blue, purple, white.</summary>
    public static readonly GemColours[] ByType =
    {
        new(Color.FromHex(0xE8233F), Color.FromHex(0xFF9AA2), Color.FromHex(0x8A0A22), Color.FromHex(0x4A0010), Color.FromHex(0xFF5A6E)),
        new(Color.FromHex(0xFF8A1A), Color.FromHex(0xFFD690), Color.FromHex(0xA84300), Color.FromHex(0x5A2000), Color.FromHex(0xFFA040)),
        new(Color.FromHex(0xFFD01E), Color.FromHex(0xFFF7B0), Color.FromHex(0xB07A00), Color.FromHex(0x5E3C00), Color.FromHex(0xFFE060)),
        new(Color.FromHex(0x22C24A), Color.FromHex(0xA6FFB4), Color.FromHex(0x0A7026), Color.FromHex(0x02380E), Color.FromHex(0x50F070)),
        new(Color.FromHex(0x2A86FF), Color.FromHex(0xA8DAFF), Color.FromHex(0x0C3AA8), Color.FromHex(0x041A58), Color.FromHex(0x50A8FF)),
        new(Color.FromHex(0xA83CF0), Color.FromHex(0xE4B4FF), Color.FromHex(0x561394), Color.FromHex(0x2A0652), Color.FromHex(0xC070FF)),
        new(Color.FromHex(0xC4EAFC), Color.FromHex(0xFFFFFF), Color.FromHex(0x5888B4), Color.FromHex(0x1E3A5C), Color.FromHex(0xB8F0FF)),
    };

    /// <summary>The star jewel's gold.</summary>
    public static readonly GemColours Gold =
        new(Color.FromHex(0xFFC21A), Color.FromHex(0xFFF3A0), Color.FromHex(0xC06A00), Color.FromHex(0x5A2A00), Color.FromHex(0xFFD850));

    /// <summary>A facet's tint for a lighting amount from -1 (turned away) to 1 (facing the light).</summary>
    public Color Shade(float lit)
    {
        lit = Math.Clamp(lit, -1f, 1f);
        return lit >= 0 ? Color.Lerp(Body, Light, lit * 0.75f) : Color.Lerp(Body, Dark, -lit * 0.95f);
    }
}
