using System.Numerics;
using Brimble.Game.Art;
using Brimble.Platform;
using Color = Brimble.Platform.Color;

namespace Brimble.Game.Shell;

/// <summary>
/// A reminder shown inside the game: a card that slides down from the top with the game's icon, the reminder's
/// symbol, its title and message, stays a few seconds and slides away. It takes no presses.
/// </summary>
public sealed class ReminderToast : Component
{
    public const int CanvasOrder = 9500;
    public const float SHOW_SECONDS = 5f;
    private const float SLIDE_SECONDS = 0.35f;
    private const float RestY = 320f, HiddenY = 480f;
    /// <summary>The texts' column, right of the icon and inside the card's frame (design pixels).</summary>
    private const float TextX = 48f, TextWidth = 310f;
    private const float TitleSize = 22f;
    /// <summary>A generous average advance of the game's bold letters, in font sizes (no measuring without a window).</summary>
    private const float AdvancePerSize = 0.6f;

    private static ReminderToast? instance;
    private SceneObject card = null!;
    private UiText title = null!, message = null!, ticker = null!;
    private UiImage symbol = null!;
    private float age = float.MaxValue;

    public bool IsShowing => card.ActiveSelf;
    public string Title => title.Text;
    public string Message => message.Text;

    public static ReminderToast Ensure()
    {
        if (instance.IsAlive()) return instance!;
        var engine = Engine.Current ?? throw new InvalidOperationException("toasts need a running engine");
        var root = engine.CreateObject("ReminderToast");
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        var t = root.AddComponent<ReminderToast>();
        t.Build(root);
        return t;
    }

    protected override void Awake()
    {
        ClaimSingle(ref instance, persistent: true);
    }

    private void Build(SceneObject root)
    {
        card = root.CreateChild("Card", 0, HiddenY);
        var back = card.AddComponent<UiImage>();
        back.Sprite = MenuArt.Panel(430, 110);
        back.Size = new Vector2(452, 132);
        MenuWidgets.Image(card, "Icon", ReminderArt.AppIcon(), 84, 84, -166, 0);
        symbol = MenuWidgets.Image(card, "Symbol", ReminderArt.Symbol(ReminderSymbol.Heart), 32, 32, -140, -24);
        ticker = MenuWidgets.Text(card, "Ticker", "", 15, MenuWidgets.Soft, TextX, 32, TextWidth, TextAlign.Left, outline: false);
        title = MenuWidgets.Text(card, "Title", "", TitleSize, MenuWidgets.Cream, TextX, 8, TextWidth, TextAlign.Left);
        message = MenuWidgets.Text(card, "Message", "", 16, Color.White, TextX, -22, TextWidth, TextAlign.Left, outline: false);
        card.SetActive(false);
    }

    public void Show(Reminder r)
    {
        var (t, m, tick, sym) = ReminderTexts.Of(r.Kind);
        title.Text = t;
        title.FontSize = FittingSize(t, TitleSize, TextWidth);
        message.Text = m;
        ticker.Text = tick;
        symbol.Sprite = ReminderArt.Symbol(sym);
        age = 0f;
        card.SetActive(true);
        Place();
    }

    protected override void Update()
    {
        if (!card.ActiveSelf) return;
        age += Time.UnscaledDeltaTime;
        if (age >= SHOW_SECONDS + SLIDE_SECONDS)
        {
            card.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        var inT = Math.Clamp(age / SLIDE_SECONDS, 0f, 1f);
        var outT = Math.Clamp((age - SHOW_SECONDS) / SLIDE_SECONDS, 0f, 1f);
        var shown = Ease(inT) * (1f - Ease(outT));
        var y = HiddenY + (RestY - HiddenY) * shown;
        if (MathF.Abs(card.LocalPosition.Y - y) > 0.01f) card.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>The font size at most <paramref name="size"/> at which a one-line text stays within a width, so a
    /// long title ("Please RATING FOR this GAME") is drawn smaller instead of running over the card's frame.</summary>
    public static float FittingSize(string text, float size, float width) =>
        text.Length == 0 ? size : MathF.Min(size, width / (text.Length * AdvancePerSize));

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
