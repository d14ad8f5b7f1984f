using System.Numerics;
using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>
/// A level button on the world map: looks locked, open (the level to play next) or won with its stars, and opens
/// the level's popup when tapped (not when the press became a drag of the map, nor when it ends off the button).
/// </summary>
public sealed class Map : Component
{
    public const string TAG = "map";
    /// <summary>The body's scale at rest, and while pressed.</summary>
    public static readonly Vector3 BodyScale = new(1.3f, 1.3f, 1f), BodyPressedScale = new(1.4f, 1.4f, 1f);
    private const int BODY = 0, NUMBER = 1, FIRST_STAR = 2, STARS = 3;

    /// <summary>The button's level record (the element of <see cref="DataLoader.MyData"/>).</summary>
    public Player map = new();

    /// <summary>Sets the look from the record.</summary>
    public void SetMapInfo()
    {
        var sprites = DataLoader.Data.IsAlive() ? DataLoader.Data.MapSprite : Array.Empty<Sprite>();
        Sprite? Pick(int i) => i < sprites.Length ? sprites[i] : null;
        var body = Owner.GetChild(BODY).GetComponent<SpriteRenderer>()!;
        var look = Look(map);
        body.Sprite = Pick((int)look);
        for (var s = 0; s < STARS; s++)
        {
            var starRenderer = Owner.GetChild(FIRST_STAR + s).GetComponent<SpriteRenderer>()!;
            starRenderer.Sprite = look == ButtonLook.Locked ? null : Pick(s < map.Stars ? (int)ButtonLook.EarnedStar : (int)ButtonLook.EmptyStar);
        }
        var number = Owner.GetChild(NUMBER);
        number.SetActive(true);
        if (number.GetComponent<TextMesh>() is { } text) text.Color = look == ButtonLook.Locked ? LockedInk : Color.White;
        if (GetComponent<Collider2D>() is { } hit) hit.Enabled = look != ButtonLook.Locked;
    }

    private static readonly Color LockedInk = Color.FromHex(0xD8DCE6);

    /// <summary>Which of the map's sprites a record shows (the index into <see cref="DataLoader.MapSprite"/>).</summary>
    public static ButtonLook Look(Player record) =>
        record.Locked ? ButtonLook.Locked : record.Stars >= 1 ? ButtonLook.Won : ButtonLook.Open;

    protected override void OnPressDown()
    {
        CameraMovement.setstate = true;
        CameraMovement.movement = false;
        if (DataLoader.enableclick) Body.LocalScale = BodyPressedScale;
    }

    protected override void OnPressUp()
    {
        CameraMovement.setstate = false;
        Body.LocalScale = BodyScale;
        if (DataLoader.enableclick && !CameraMovement.movement && ReleasedOnMe()) Choose();
        CameraMovement.movement = false;
    }

    /// <summary>The player chose this level: the marker goes to it, its place is stored and its popup opens.</summary>
    public void Choose()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
        var p = Owner.Position;
        Settings.DeleteKey(CameraMovement.KEY_LASTPOS);
        Settings.DeleteKey(CameraMovement.KEY_LASTPOSX);
        Settings.SetFloat(CameraMovement.KEY_LASTPOS, p.Y);
        Settings.SetFloat(CameraMovement.KEY_LASTPOSX, p.X);
        var cam = CameraMovement.mcamera;
        if (!cam.IsAlive()) return;
        if (cam.StarPoint.IsAlive()) cam.StarPoint.Position = new Vector3(p.X, p.Y, cam.StarPoint.Position.Z);
        cam.PopUpShow(map);
    }

    private SceneObject Body => Owner.GetChild(BODY);

    /// <summary>Was the press released inside this button's own hit area (not slid onto another)?</summary>
    internal bool ReleasedOnMe() => ReleasedOn(Owner);

    internal static bool ReleasedOn(SceneObject owner)
    {
        var world = Camera.Main.ScreenToWorld(Input.PressPosition);
        return owner.GetComponent<Collider2D>() is { Enabled: true } hit && hit.Contains(new Vector2(world.X, world.Y));
    }
}

/// <summary>The looks of a level button and of its stars, as indices into the map's sprites.</summary>
public enum ButtonLook { Locked = 0, Open = 1, Won = 2, EarnedStar = 3, EmptyStar = 4 }
