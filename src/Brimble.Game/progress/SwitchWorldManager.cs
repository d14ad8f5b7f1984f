using System.Collections;
using System.Numerics;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// A world button at an end of a map: leads to the neighbouring world. It is made closed (greyed with a padlock,
/// still, deaf) and the check 2 s after the map opens opens it: going back always, going on once the next world's first level
/// is open.
/// </summary>
public sealed class SwitchWorldManager : Component
{
    public const string BUTTON_PREFIX = "BtnToWorld";
    public const float UNLOCK_CHECK_DELAY = 2f;
    public static readonly Vector3 RestScale = new(0.3285943f, 0.3285943f, 1f), PressedScale = new(0.35f, 0.35f, 1f);

    protected override void Start() => StartCoroutine(StartCheckUnlockSwitchBtn());

    public IEnumerator StartCheckUnlockSwitchBtn()
    {
        yield return new WaitForSeconds(UNLOCK_CHECK_DELAY);
        var open = MapWorlds.Unlocked(MapWorlds.WorldOf(Engine.Current?.Scene.Name), MapWorlds.TargetOf(Owner.Name), DataLoader.MyData);
        if (open.HasValue) SetOpen(open.Value);
        Tint();
    }

    /// <summary>Enables or disables the hit area and the animation together.</summary>
    public void SetOpen(bool open)
    {
        if (GetComponent<Collider2D>() is { } hit) hit.Enabled = open;
        if (GetComponent<Animation>() is { } anim)
        {
            anim.Enabled = open;
            if (open && anim.ClipNames.FirstOrDefault() is { } clip) anim.Play(clip);
        }
        Tint();
    }

    /// <summary>The picture of the open button and of the closed one (a greyed disc with a padlock).</summary>
    public Sprite? OpenLook, LockedLook;

    /// <summary>Does the button show its open look (the world's colours)? False while closed.</summary>
    public bool LooksOpen { get; private set; }

    /// <summary>Its own picture when its animation runs, the locked one when not (black, lacking a locked picture).</summary>
    private void Tint()
    {
        LooksOpen = GetComponent<Animation>() is { Enabled: true };
        if (GetComponent<SpriteRenderer>() is { } sr && (LooksOpen ? OpenLook : LockedLook) is { } look)
        {
            sr.Sprite = look;
            sr.Color = Color.White;
        }
        else
        {
            foreach (var r in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                r.Color = LooksOpen ? Color.White : Color.Black;
        }
        if (Owner.GetComponentInChildren<TextMesh>() is { } label) label.Color = LooksOpen ? Color.White : LockedLabel;
        if (!LooksOpen) Owner.LocalRotation = 0f;
    }

    private static readonly Color LockedLabel = Color.FromHex(0xD8DCE6);

    protected override void OnPressDown()
    {
        Log.Debug("Click to Button Switch World");
        CameraMovement.setstate = true;
        CameraMovement.movement = false;
        if (DataLoader.enableclick) Owner.LocalScale = PressedScale;
    }

    protected override void OnPressUp()
    {
        CameraMovement.setstate = false;
        Owner.LocalScale = RestScale;
        if (DataLoader.enableclick && !CameraMovement.movement && Map.ReleasedOn(Owner))
        {
            if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
            SwitchWorld();
        }
        CameraMovement.movement = false;
    }

    /// <summary>Opens the neighbouring world with the marker on the level next to this button.</summary>
    public void SwitchWorld()
    {
        var to = MapWorlds.Switch(MapWorlds.WorldOf(Engine.Current?.Scene.Name), MapWorlds.TargetOf(Owner.Name));
        if (to is not var (scene, markerIndex, lastLevel)) return;
        var pos = DataLoader.Data.IsAlive() && DataLoader.Data.mappos.Length > markerIndex
            ? DataLoader.Data.mappos[markerIndex] : MapPositions.Table[markerIndex];
        Settings.DeleteKey(CameraMovement.KEY_LASTPOS);
        Settings.DeleteKey(CameraMovement.KEY_LASTPOSX);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, pos.Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, pos.X);
        DataLoader.m_iLastLevelOffline = lastLevel;
        // The walk on after a win belongs to the visit it was won for; back in that world later the marker stands
        // where this button put it.
        CameraMovement.StarPointMoveIndex = -1;
        Engine.Current?.LoadScene(scene);
    }
}
