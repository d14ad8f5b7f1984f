using System.Collections;
using System.Globalization;
using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Progress;

// The map screen: loads the progress, makes the world's 500 level buttons a few a frame behind the loading bar,
// and after a won level walks the marker on to the next level and opens its popup.
public sealed partial class DataLoader
{
    public const string KEY_MAPPOS = "mappos";
    /// <summary>Seconds the marker takes to travel to the next level.</summary>
    public const float STARMOVE_TIME = 1.5f;
    /// <summary>The marker's idle animation, on its child 0.</summary>
    public const string STAR_POINT_CLIP = "StarPoint";
    /// <summary>Buttons made per frame, one in each fifth of the world.</summary>
    private const int BUTTONS_PER_FRAME = 5;
    private const float FIRST_WAIT = 0.3f;
    private const float BAR_LOADED = 0.3f, BAR_READ = 0.5f;
    private static readonly Vector3 MarkerLift = new(0, 0.619f, 0);
    private static readonly int[] NoTravel = { 500, 1000, 1500, 2000, 2500, -1 };

    // Scene-set.
    public Template map = null!;
    public SceneObject mapParent = null!;
    public UiImage processbar = null!;
    public UiImage fade = null!;
    /// <summary>[0] locked, [1] open without stars, [2] open with stars, [3] earned star, [4] empty star.</summary>
    public Sprite[] MapSprite = new Sprite[5];

    // Run-time.
    public Vector2[] mappos = Array.Empty<Vector2>();
    public SceneObject?[] listmap = Array.Empty<SceneObject?>();
    public SceneObject? tmp;

    protected override void Start()
    {
        Time.Speed = 1f;
        listmap = new SceneObject?[ConfigAdsManager.LEVEL_MAX];
        StoreDefaultOnFirstRun();
        StartCoroutine(MapButtonDrawer());
    }

    /// <summary>The world (1 to 5) of the open scene, or 0.</summary>
    private static int OpenWorld() => MapWorlds.WorldOf(Engine.Current?.Scene.Name);

    public IEnumerator MapButtonDrawer()
    {
        enableclick = false;
        mappos = (Vector2[])MapPositions.Table.Clone();
        SetBar(BAR_LOADED);
        yield return new WaitForSeconds(FIRST_WAIT);

        Log.Debug("1");
        MyData = new PlayerUtils().Load();
        SetBar(BAR_READ);
        Log.Debug("2");
        yield return new WaitForSeconds(FIRST_WAIT);

        var world = OpenWorld();
        if (world > 0)
        {
            var first = MapWorlds.LEVELS * (world - 1);
            var perFifth = MapWorlds.LEVELS / BUTTONS_PER_FRAME;
            for (var k = 0; k < perFifth; k++)
            {
                if (processbar.IsAlive()) processbar.FillAmount += 0.005f;
                for (var j = 0; j < BUTTONS_PER_FRAME; j++)
                {
                    var i = first + k + j * perFifth;
                    insmap(mappos[i], i);
                }
                yield return null;
            }
        }

        Log.Debug("3");
        HideLoadingPanel();
        enableclick = true;
        var index = CameraMovement.StarPointMoveIndex;
        Log.Debug("CameraMovement.StarPointMoveIndex === " + index.ToString(CultureInfo.InvariantCulture));

        // No travel when the next level lies in another world (or the index came along from another world's map).
        if (Array.IndexOf(NoTravel, index) >= 0 || !MapWorlds.InWorld(world, index) || !listmap[index].IsAlive())
        {
            if (fade.IsAlive()) fade.RaycastTarget = false;
            PlayMarkerIdle();
            yield break;
        }

        StarPointMove();
        yield return new WaitForSeconds(STARMOVE_TIME);
        var target = listmap[index]!;
        if (CameraMovement.mcamera.IsAlive()) CameraMovement.mcamera.PopUpShow(MyData[index]);
        var pos = target.Position;
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, pos.Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, pos.X);
        Log.Debug("LASTPOSY : " + Settings.GetFloat(CameraMovement.KEY_LASTPOSY, 0f).ToString(CultureInfo.InvariantCulture));
        Log.Debug("LASTPOSX : " + Settings.GetFloat(CameraMovement.KEY_LASTPOSX, 0f).ToString(CultureInfo.InvariantCulture));
    }

    private void SetBar(float fill)
    {
        if (processbar.IsAlive()) processbar.FillAmount = fill;
    }

    private void HideLoadingPanel()
    {
        var panel = processbar.IsAlive() ? processbar.Owner.Parent?.Parent : null;
        panel?.SetActive(false);
    }

    private static SceneObject? Marker() => CameraMovement.mcamera.IsAlive() ? CameraMovement.mcamera.StarPoint : null;

    private static void PlayMarkerIdle()
    {
        var marker = Marker();
        if (marker.IsAlive() && marker!.ChildCount > 0) marker.GetChild(0).GetComponent<Animation>()?.Play(STAR_POINT_CLIP);
    }

    /// <summary>Makes the button of list index <paramref name="index"/> at <paramref name="pos"/>.</summary>
    public void insmap(Vector2 pos, int index)
    {
        tmp = map.Instantiate(mapParent);
        tmp.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        listmap[index] = tmp;
        UpdateMapInfo(index);
    }

    /// <summary>Refreshes an existing button: its number, name, record and look.</summary>
    public void UpdateMapInfo(int index)
    {
        var button = listmap[index];
        if (!button.IsAlive() || index >= MyData.Count) return;
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        button!.Name = number;
        if (button.GetChild(1).GetComponent<TextMesh>() is { } text) text.Text = number;
        var level = button.GetComponent<Map>()!;
        level.map = MyData[index];
        level.SetMapInfo();
    }

    /// <summary>The marker's travel to the next level's button.</summary>
    public void StarPointMove()
    {
        enableclick = false;
        var marker = Marker();
        var button = listmap[CameraMovement.StarPointMoveIndex];
        if (!marker.IsAlive() || !button.IsAlive()) return;
        var target = button!.Position + new Vector3(0, 0, -0.3f);
        Ulti.MoveTo(marker!, new Vector2(target.X, target.Y), STARMOVE_TIME, target.Z);
        StartCoroutine(stopanimation());
        StartCoroutine(IEFollowMarker(marker!));
        Log.Debug("Go here================122");
    }

    /// <summary>Holds the marker still while it travels, then starts its idle animation again.</summary>
    public IEnumerator stopanimation()
    {
        var marker = Marker();
        if (!marker.IsAlive() || marker!.ChildCount == 0) yield break;
        var child = marker.GetChild(0);
        child.GetComponent<Animation>()?.Stop();
        child.LocalPosition = MarkerLift;
        yield return new WaitForSeconds(STARMOVE_TIME);
        if (child.IsAlive()) child.GetComponent<Animation>()?.Play(STAR_POINT_CLIP);
    }

    /// <summary>The camera keeps the travelling marker in view, wherever the travel starts.</summary>
    private static IEnumerator IEFollowMarker(SceneObject marker)
    {
        for (var t = 0f; t <= STARMOVE_TIME && marker.IsAlive() && CameraMovement.mcamera.IsAlive(); t += Time.DeltaTime)
        {
            CameraMovement.mcamera.KeepInView(marker.Position.Y);
            yield return null;
        }
    }

    public Vector3 GetPosWithLevel(int iLevel) => listmap[iLevel]?.Position ?? Vector3.Zero;

    public Vector3 GetLevelAvataPos(int iLevel)
    {
        var button = listmap[iLevel == 0 ? 0 : iLevel - 1];
        return (button?.Position ?? Vector3.Zero) + new Vector3(0, 0.5f, -0.3f);
    }

    /// <summary>Numbers the buttons by their order under their parent.</summary>
    public void UpdateCurrentMapsInfo()
    {
        for (var k = 0; k < mapParent.ChildCount; k++)
            if (mapParent.GetChild(k).ChildCount > 1 && mapParent.GetChild(k).GetChild(1).GetComponent<TextMesh>() is { } text)
                text.Text = (k + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level button under a screen point, if any.</summary>
    public SceneObject? moveobj(Vector2 mouseposition)
    {
        var world = Camera.Main.ScreenToWorld(mouseposition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        return hit != null && hit.Owner.Tag == Map.TAG ? hit.Owner : null;
    }

    /// <summary>"x,y" as a point; pieces that are not numbers read as 0.</summary>
    public static Vector3 StringToVector3(string s)
    {
        var parts = (s ?? "").Split(',');
        static float Read(string[] p, int i) =>
            i < p.Length && float.TryParse(p[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : 0f;
        return new Vector3(Read(parts, 0), Read(parts, 1), 0);
    }
}
