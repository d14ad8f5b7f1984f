/*
 * Keeps one fixed set of map colours per world and looks it up by world number. Out-of-range
 * numbers are clamped to the first or last world instead of throwing, and callers share the same
 * record instances. MapTerrain.Paint blends GroundEdge into GroundMid for the base and scatters
 * Patch and PatchDeep over it, then switches on Motif, not on the world number, to pick which
 * details to strew.
 */
using Brimble.Platform;

namespace Brimble.Game.Art;

/// <summary>The motif a world's map is painted with.</summary>
public enum MapMotif { Meadow, Desert, Ice, Volcano, Sky }

/// <summary>The colours of one world's map: ground, patches on it, the road, won buttons, the loading screen, motes.</summary>
public sealed record MapPalette(
    MapMotif Motif,
    Color GroundMid, Color GroundEdge, Color Patch, Color PatchDeep,
    Color Road, Color RoadEdge,
    Color WonLight, Color WonDark,
    Color LoadTop, Color LoadBottom,
    Color Mote)
{
    /// <summary>
    /// Order matters: world n reads index n - 1, so world 3 gives index 2, Ice, while 0 gives
    /// Meadow and 9 gives Sky. The colours are positional and share one type, so two swapped values
    /// still compile. A row appended here raises the clamp limit by itself, but a motif without its
    /// own case in MapTerrain.Details gets the default puffs and stars.
    /// </summary>
    private static readonly MapPalette[] Worlds =
    {
        new(MapMotif.Meadow, Color.FromHex(0x86CF5A), Color.FromHex(0x4E9A36), Color.FromHex(0xA6E070), Color.FromHex(0x3F8A2E),
            Color.FromHex(0xF3DDA2), Color.FromHex(0x9A6A34), Color.FromHex(0x9CF07A), Color.FromHex(0x1E8A3A),
            Color.FromHex(0x63C2F2), Color.FromHex(0x2F8A3A), Color.FromHex(0xFFFFFF)),
        new(MapMotif.Desert, Color.FromHex(0xF4D48E), Color.FromHex(0xD69E55), Color.FromHex(0xFBE4AE), Color.FromHex(0xC68A46),
            Color.FromHex(0xFFF2CE), Color.FromHex(0xA8663A), Color.FromHex(0x7FE8E0), Color.FromHex(0x0E7F86),
            Color.FromHex(0xFFB45A), Color.FromHex(0xB8581E), Color.FromHex(0xFFF0C8)),
        new(MapMotif.Ice, Color.FromHex(0xEEF7FF), Color.FromHex(0xB3D3EE), Color.FromHex(0xFFFFFF), Color.FromHex(0x9CC6E8),
            Color.FromHex(0xCBE9FA), Color.FromHex(0x5A8CC0), Color.FromHex(0x9AD8FF), Color.FromHex(0x2A5FC8),
            Color.FromHex(0xA8DCFF), Color.FromHex(0x3A6AB8), Color.FromHex(0xFFFFFF)),
        new(MapMotif.Volcano, Color.FromHex(0x5C3434), Color.FromHex(0x2E1A1E), Color.FromHex(0x70403A), Color.FromHex(0x24141A),
            Color.FromHex(0x2A1C1E), Color.FromHex(0xFF7A1E), Color.FromHex(0xFFB070), Color.FromHex(0xC0301A),
            Color.FromHex(0xFF6A2A), Color.FromHex(0x3A1010), Color.FromHex(0xFFA040)),
        new(MapMotif.Sky, Color.FromHex(0x9ED8FF), Color.FromHex(0x5FA8F0), Color.FromHex(0xFFFFFF), Color.FromHex(0xD6ECFF),
            Color.FromHex(0xFFF4C0), Color.FromHex(0xD89A2A), Color.FromHex(0xF6B8FF), Color.FromHex(0x9A40C8),
            Color.FromHex(0xC8A8FF), Color.FromHex(0x4A6AE0), Color.FromHex(0xFFFFFF)),
    };

    /// <summary>The palette of world 1 to 5.</summary>
    public static MapPalette Of(int world) => Worlds[Math.Clamp(world, 1, Worlds.Length) - 1];
}
