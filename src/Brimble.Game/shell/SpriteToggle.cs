using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The hint switch on the information screen: shows on or off on its button and stores the choice as "UseHint"
/// (1 on, 0 off; any other stored value reads as on and is written back as 1).
/// </summary>
public sealed class SpriteToggle : Component
{
    public const string KEY_USE_HINT = "UseHint";

    public Sprite? m_pSpriteOn;
    public Sprite? m_pSpriteOff;
    public bool m_bIsOn;
    public bool m_bOnStatus;
    public UiImage? m_pImage;

    public bool bIsOn
    {
        get => m_bIsOn;
        set => m_bIsOn = value;
    }

    protected override void Start()
    {
        m_bIsOn = Settings.GetInt(KEY_USE_HINT, 1) != 0;
        Settings.SetInt(KEY_USE_HINT, m_bIsOn ? 1 : 0);
        Settings.Flush();
        Log.Debug("IsOn: " + (m_bIsOn ? "True" : "False"));
        m_pImage ??= GetComponent<UiImage>();
        ShowState();
    }

    public void OnButtonClick_Hint()
    {
        m_bIsOn = !m_bIsOn;
        Settings.SetInt(KEY_USE_HINT, m_bIsOn ? 1 : 0);
        Log.Debug(Settings.GetInt(KEY_USE_HINT, 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Settings.Flush();
    }

    /// <summary>Flips the switch without storing it.</summary>
    public void ToggleChange() => m_bIsOn = !m_bIsOn;

    protected override void Update()
    {
        if (m_bIsOn != m_bOnStatus) ShowState();
    }

    private void ShowState()
    {
        if (m_pImage != null) m_pImage.Sprite = m_bIsOn ? m_pSpriteOn : m_pSpriteOff;
        m_bOnStatus = m_bIsOn;
    }
}
