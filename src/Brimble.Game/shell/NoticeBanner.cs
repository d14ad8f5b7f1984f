using System.Numerics;
using Brimble.Game.Art;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Shell;

/// <summary>
/// The one-line messages the game owes the player about their saves (a damaged file restored, progress that can't
/// be written): a dark strip along the top of the screen, over every scene, one message at a time for a few real
/// seconds. It takes no presses, so it never stands between the player and the game.
/// </summary>
public sealed class NoticeBanner : Component
{
    /// <summary>Real seconds a message stays up.</summary>
    public const float SHOW_TIME = 6f;
    public const int CanvasOrder = 20000;
    private const float Height = 58f;
    private const int LineChars = 58;
    private const int MaxLines = 3;

    public static NoticeBanner Banner = null!;

    private UiImage? strip;
    private UiText? line;
    private float shownFor = -1f;

    /// <summary>The message on screen, or null.</summary>
    public string? Showing => shownFor >= 0 ? line?.Text : null;

    /// <summary>Makes the banner for this run unless it exists.</summary>
    public static NoticeBanner EnsureCreated(Engine engine)
    {
        if (Banner.IsAlive()) return Banner;
        var root = engine.CreateObject(nameof(NoticeBanner));
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        return root.AddComponent<NoticeBanner>();
    }

    protected override void Awake()
    {
        if (!ClaimSingle(ref Banner!, persistent: true)) return;
        var holder = Owner.CreateChild("Strip", 0, Screen.DesignHeight / 2f - Height / 2f - 6f);
        strip = holder.AddComponent<UiImage>();
        strip.Sprite = StripArt();
        strip.Size = new Vector2(Screen.DesignWidth - 16f, Height);
        line = holder.CreateChild("Line").AddComponent<UiText>();
        line.FontSize = 14f;
        line.Width = Screen.DesignWidth - 48f;
        line.Height = Height - 8f;
        line.Color = Color.FromHex(0xFFF4D6);
        line.Outline = Color.FromHex(0x1A0840, 0.8f);
        holder.SetActive(false);
    }

    protected override void Update()
    {
        if (strip == null || line == null) return;
        if (shownFor >= 0)
        {
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor < SHOW_TIME) return;
            shownFor = -1f;
            strip.Owner.SetActive(false);
        }
        if (!Notices.TryTake(out var next)) return;
        line.Text = Wrap(next, LineChars, MaxLines);
        shownFor = 0f;
        strip.Owner.SetActive(true);
    }

    /// <summary>Breaks a message into lines at spaces (a long path anywhere), ending with "..." past the last line.</summary>
    public static string Wrap(string text, int width, int maxLines)
    {
        var lines = new List<string>();
        var rest = text.Trim();
        while (rest.Length > 0 && lines.Count < maxLines)
        {
            if (rest.Length <= width)
            {
                lines.Add(rest);
                rest = "";
                break;
            }
            var cut = rest.LastIndexOf(' ', width);
            if (cut < width / 2) cut = width;
            lines.Add(rest[..cut].TrimEnd());
            rest = rest[cut..].TrimStart();
        }
        if (rest.Length > 0) lines[^1] = lines[^1][..Math.Max(0, Math.Min(lines[^1].Length, width - 3))] + "...";
        return string.Join('\n', lines);
    }

    private static Sprite? art;

    private static Sprite StripArt() => art ??= Paint();

    private static Sprite Paint()
    {
        const int k = MenuArt.K;
        int w = (int)(Screen.DesignWidth - 16f) * k, h = (int)Height * k;
        var p = new Painter(w, h);
        var body = Shape.RoundRect(2 * k, 2 * k, w - 4 * k, h - 4 * k, 14 * k);
        p.Fill(body, Painter.Linear(0, 0, Color.FromHex(0x3A1A78, 0.94f), 0, h, Color.FromHex(0x1A0840, 0.94f)));
        p.Fill(body.Outline(1.6f * k), Painter.Linear(0, 0, Color.FromHex(0xFFE9A8), 0, h, Color.FromHex(0xB86E08)));
        return p.ToSprite("notice-strip", 100f);
    }
}
