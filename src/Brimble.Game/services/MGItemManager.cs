using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>One entry of the more-games list: icon, name, description; a press opens the app's store page.</summary>
public sealed class MGItemManager : Component
{
    public const string LOADING_NAME = "App Name Loading...";
    /// <summary>Characters a line of the entry holds (the texts come from a server and may be long).</summary>
    public const int NameColumns = 17, DescriptionColumns = 28;

    public UiImage m_ImgIcon = null!;
    public UiText m_txName = null!;
    public UiText m_txDescription = null!;
    public string m_strPackage = "";

    public void SetItemInfo(int iIndex, Sprite? spriteIcon, string? strName, string? strDes, string? strPack)
    {
        if (spriteIcon != null) m_ImgIcon.Sprite = spriteIcon;
        m_txName.Text = string.IsNullOrEmpty(strName) ? LOADING_NAME : TextWrap.Wrap(strName, NameColumns, 1);
        m_txDescription.Text = TextWrap.Wrap(strDes ?? "", DescriptionColumns, 2);
        m_strPackage = strPack ?? "";
    }

    public void OnClickItem()
    {
        SoundController.Sound?.Click();
        StoreLink.Open(m_strPackage, m_txName.Text);
    }
}
