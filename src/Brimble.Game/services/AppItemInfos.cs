using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>One app of the exit panel; empty (no picture, no texts) until its picture download has ended.</summary>
public sealed class AGAppItemInfo
{
    public Sprite? spriteSS;
    public string strName = "";
    public string strPack = "";

    public bool IsFilled => strName.Length > 0 || strPack.Length > 0 || spriteSS != null;
}

/// <summary>One app of the native slot; empty until its picture download has ended.</summary>
public sealed class NAVAppItemInfo
{
    public Sprite? spriteSS;
    public string strName = "";
    public string strPack = "";

    public bool IsFilled => strName.Length > 0 || strPack.Length > 0 || spriteSS != null;
}

/// <summary>One entry of the more-games list; empty until its icon download has ended.</summary>
public sealed class MGAppItemInfo
{
    public Sprite? spriteIcon;
    public string strName = "";
    public string strDescription = "";
    public string strPack = "";
}
