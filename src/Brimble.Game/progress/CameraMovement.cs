using System.Collections;
using System.Globalization;
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Game.Services;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// The map camera: follows the scroll view's content, starts where the player left off, shows the level popup and
/// freezes the map under it, handles the back key and offers the rating prompt.
/// </summary>
public sealed class CameraMovement : Component
{
    public const float ILIMIT_CAMERA_W1 = 212f, ILIMIT_CAMERA_W2 = 573f, ILIMIT_CAMERA_W3 = 288.4221f, ILIMIT_CAMERA_W4 = 314.46f, ILIMIT_CAMERA_W5 = 463f;
    public const float ILIMIT_CANVAS_W1 = 23734f, ILIMIT_CANVAS_W2 = 48900f, ILIMIT_CANVAS_W3 = 28700f, ILIMIT_CANVAS_W4 = 31200f, ILIMIT_CANVAS_W5 = 44500f;
    public const string KEY_LASTPOS = "LASTPOS", KEY_LASTPOSX = "LASTPOSX", KEY_LASTPOSY = "LASTPOSY";
    /// <summary>Level 1's button, where the marker stands before the player has chosen anything.</summary>
    public const float DEFAULT_MARKER_X = 0.72f, DEFAULT_MARKER_Y = -3.21f;
    /// <summary>The viewport's height in canvas units: the content scrolls over its height less this.</summary>
    public const float VIEW_HEIGHT = 800f;
    /// <summary>The rating prompt waits this long after the map opens.</summary>
    public const float RATE_DELAY = 3f;
    /// <summary>The popup's clip, played each time it opens.</summary>
    public const string POPUP_CLIP = "PopUp";

    public static CameraMovement mcamera = null!;
    /// <summary>List index of the level the map marker should travel to after a win; −1 = none.</summary>
    public static int StarPointMoveIndex = -1;
    /// <summary>The map has been dragged during the current press on a button.</summary>
    public static bool movement;
    /// <summary>A press is held on a level or world button.</summary>
    public static bool setstate;
    /// <summary>The win count at which the rating prompt was last offered (it asks once per count).</summary>
    private static int rateAskedAtWinCount;

    // Scene-set.
    public UiScrollView container = null!;
    public SceneObject PopUp = null!;
    public SceneObject StarPoint = null!;
    public Sprite[] star = Array.Empty<Sprite>();
    public UiImage fade = null!;
    public SceneObject? Rate;
    public SceneObject? objSatisfied;

    // Run-time.
    public string m_StrScreenName = "";
    public float m_iLimitCameraCur, m_iLimitCanvasCur;
    public float distance;
    public bool isPopup;
    public Player? map;

    protected override void Awake()
    {
        HoldSingle(ref mcamera!);
        InitValue();
    }

    public void InitValue()
    {
        m_StrScreenName = Engine.Current?.Scene.Name ?? "";
        var world = MapWorlds.WorldOf(m_StrScreenName);
        if (world > 0)
        {
            (m_iLimitCameraCur, m_iLimitCanvasCur) = MapWorlds.Limits[world - 1];
            Settings.SetString(ButtonActionController.KEY_CUR_MAP_SCENE, m_StrScreenName);
        }
        distance = m_iLimitCanvasCur > 0 ? m_iLimitCameraCur / m_iLimitCanvasCur : 0f;
    }

    public bool IsWorld1() => m_StrScreenName == MapWorlds.SceneNames[0];
    public bool IsWorld2() => m_StrScreenName == MapWorlds.SceneNames[1];
    public bool IsWorld3() => m_StrScreenName == MapWorlds.SceneNames[2];
    public bool IsWorld4() => m_StrScreenName == MapWorlds.SceneNames[3];
    public bool IsWorld5() => m_StrScreenName == MapWorlds.SceneNames[4];

    protected override void Start()
    {
        if (container.IsAlive())
        {
            container.ValueChanged += _ => CameraPosUpdate();
            container.DragScale = FollowScale;
        }
        setLastpos();
        SetPoint();
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.ShowBanner(false);
        StartCoroutine(WaitShowRate());
        if (ConfigAdsManager.m_instance.IsAlive()) ConfigAdsManager.m_instance.GAnalytic_HitScreen();
    }

    /// <summary>
    /// Canvas units a drag of one design pixel moves the content: the camera climbs <see cref="distance"/> scene
    /// units per canvas unit, so with this the map under the pointer moves exactly as far as the pointer.
    /// </summary>
    public float FollowScale => distance > 0f ? 1f / (Camera.Main.PixelsPerUnit * distance) : 1f;

    protected override void Update()
    {
        if (container.IsAlive()) container.DragScale = FollowScale; // the camera's size follows the window's shape
    }

    /// <summary>The content's vertical position in canvas units: 0 with the world's bottom in view, negative above.</summary>
    public float ContentY
    {
        get => container.IsAlive() ? container.Offset - container.MaxOffset : 0f;
        set { if (container.IsAlive()) container.SetOffset(value + container.MaxOffset); }
    }

    /// <summary>Moves the camera to the marker's stored height (clamped to the world's camera range).</summary>
    public void setLastpos()
    {
        var a = StoredFloat(KEY_LASTPOS, 0f);
        Log.Debug("Last Pos: " + a.ToString(CultureInfo.InvariantCulture));
        a = Math.Clamp(a, 0f, m_iLimitCameraCur);
        var cam = Camera.Main.Position;
        Camera.Main.Position = new Vector3(cam.X, cam.Y + a, cam.Z);
        if (distance > 0f) ContentY = -a / distance;
    }

    /// <summary>Puts the marker on the button it stood on last (level 1's by default), keeping its depth.</summary>
    public void SetPoint()
    {
        if (!StarPoint.IsAlive()) return;
        var x = StoredFloat(KEY_LASTPOSX, DEFAULT_MARKER_X);
        var y = StoredFloat(KEY_LASTPOS, DEFAULT_MARKER_Y);
        StarPoint.Position = new Vector3(x, y, StarPoint.Position.Z);
    }

    /// <summary>
    /// A stored marker coordinate, or the default when it is absent, not a number or beyond any world (a damaged or
    /// hand-edited file must not throw the camera and marker off the map).
    /// </summary>
    public static float StoredFloat(string key, float fallback)
    {
        if (!Settings.HasKey(key)) return fallback;
        var v = Settings.GetFloat(key, fallback);
        var (min, max) = key == KEY_LASTPOSX ? (MapPositions.MIN_X - 1f, MapPositions.MAX_X + 1f) : (-5f, ILIMIT_CAMERA_W2 + 5f);
        return float.IsFinite(v) && v >= min && v <= max ? v : fallback;
    }

    /// <summary>The camera follows the content; a scroll during a press on a button turns the press into a drag.</summary>
    public void CameraPosUpdate()
    {
        var cam = Camera.Main.Position;
        Camera.Main.Position = new Vector3(cam.X, -(ContentY * distance), cam.Z);
        if (setstate) movement = true;
    }

    /// <summary>Scrolls so the camera stands at a height (as near as the world's limits allow).</summary>
    public void LookAt(float y)
    {
        if (distance > 0f) ContentY = -y / distance;
    }

    /// <summary>How far from the middle of the view (in half-heights) a followed point may stand before the camera moves.</summary>
    public const float KEEP_IN_VIEW = 0.55f;

    /// <summary>Scrolls just enough that a height stands within the middle part of the view.</summary>
    public void KeepInView(float y)
    {
        var margin = Camera.Main.OrthographicSize * KEEP_IN_VIEW;
        var cam = Camera.Main.Position.Y;
        if (y > cam + margin) LookAt(y - margin);
        else if (y < cam - margin) LookAt(y + margin);
    }

    public void SetTopCamera() => ContentY = VIEW_HEIGHT - m_iLimitCanvasCur;

    public void SetBotCamera() => ContentY = 0f;

    /// <summary>Places the content around a level: a test placement (index ≥ 0) or the frontier level.</summary>
    public void SetCurCamera(int iIndexTest)
    {
        var pos = MapPositions.Table;
        if (iIndexTest >= 0)
        {
            (m_iLimitCameraCur, m_iLimitCanvasCur) = MapWorlds.Limits[0];
            distance = 0.008932333f;
            if (iIndexTest < pos.Length) ContentY = -pos[iIndexTest].Y / distance;
            return;
        }
        var f = DataLoader.m_iLastLevelOffline;
        var world = MapWorlds.WorldOf(m_StrScreenName);
        if (world > 0)
        {
            var (bottom, top) = CurCameraThresholds[world - 1];
            if (f <= bottom) { SetBotCamera(); return; }
            if (f >= top) { SetTopCamera(); return; }
        }
        if (f >= 0 && f < pos.Length && distance > 0f) ContentY = -pos[f].Y / distance;
    }

    /// <summary>Per world: the frontier level at or below which the map shows its bottom, and at or above which its top.</summary>
    private static readonly (int Bottom, int Top)[] CurCameraThresholds = { (23, 483), (505, 999), (1012, 1500), (1509, 1999), (2009, 2499) };

    /// <summary>Opens the level popup for a record: its stars, best score and number.</summary>
    public void PopUpShow(Player record)
    {
        isPopup = true;
        FreezeMap();
        map = record;
        if (!PopUp.IsAlive()) return;
        for (var i = 1; i <= 3; i++)
        {
            var img = PopUp.GetChild(i).GetComponent<UiImage>();
            if (img != null && star.Length >= 2) img.Sprite = i <= record.Stars ? star[0] : star[1];
        }
        if (PopUp.GetChild(4).GetComponent<UiText>() is { } best) best.Text = record.HightScore.ToString(CultureInfo.InvariantCulture);
        if (PopUp.GetChild(6).GetComponent<UiText>() is { } number) number.Text = record.Level.ToString("00", CultureInfo.InvariantCulture);
        var anim = PopUp.GetComponent<Animation>();
        if (anim != null) anim.Enabled = true;
        PopUp.SetActive(true);
        anim?.Play(POPUP_CLIP);
    }

    public void FreezeMap()
    {
        DataLoader.enableclick = false;
        if (fade.IsAlive()) fade.RaycastTarget = true;
    }

    /// <summary>Closes the popup and lets the map take presses again (the close control and the back key).</summary>
    public void UnfreezeMap()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
        if (PopUp.IsAlive()) PopUp.SetActive(false);
        isPopup = false;
        DataLoader.enableclick = true;
        if (fade.IsAlive()) fade.RaycastTarget = false;
    }

    /// <summary>The popup's play control.</summary>
    public void ArcadeScene()
    {
        if (map != null) ButtonActionController.Nav().ArcadeScene(map);
    }

    public void ShowSatisfiedMenu()
    {
        if (objSatisfied.IsAlive()) objSatisfied!.SetActive(true);
    }

    /// <summary>The back key on the map: closes the popup when it is open, gives the keys back to the map when the top
    /// bar has them, else goes home.</summary>
    public void BackKey()
    {
        if (isPopup) UnfreezeMap();
        else if (GetComponent<MapKeys>() is { BarHasKeys: true } keys) keys.GiveKeysBack();
        else ButtonActionController.Nav().HomeScene();
    }

    /// <summary>
    /// Offers the rating prompt 3 s after the map opens, every tenth win of the run past level 15, unless the
    /// player rated or said never, and only once for each win count.
    /// </summary>
    public IEnumerator WaitShowRate()
    {
        yield return new WaitForSeconds(RATE_DELAY);
        if (!ShouldAskForRating()) yield break;
        rateAskedAtWinCount = PLayerInfo.m_iWinCount;
        ShowRate();
    }

    public static bool ShouldAskForRating()
    {
        var player = PLayerInfo.MapPlayer;
        var wins = PLayerInfo.m_iWinCount;
        return player != null && player.Level > 15 && wins > 0 && wins % 10 == 0 && wins != rateAskedAtWinCount
               && Settings.GetInt(WinUI.KEY_NEVER_RATE, 0) != 1 && Settings.GetInt(WinUI.KEY_RATED, 0) != 1;
    }

    /// <summary>The one place the map shows the rating prompt.</summary>
    private void ShowRate()
    {
        if (Rate.IsAlive()) Rate!.SetActive(true);
    }

    /// <summary>Forgets which win count was asked about (a new run of the game).</summary>
    internal static void ResetRatingMemory() => rateAskedAtWinCount = 0;
}
