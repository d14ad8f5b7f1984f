/*
 * Paints each reminder picture at its first request and keeps it in a static field, so later calls
 * get the same sprite.
 */
using Brimble.Game.Art;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>The reminders' pictures: the game's icon and the small green heart and star.</summary>
public static class ReminderArt
{
    /// <summary>The small symbols' colour: red 0, green 0.5, blue 0.</summary>
    public static readonly Color SymbolColour = new(0f, 0.5f, 0f);

    private static Sprite? appIcon, heart, star;
    /// <summary>
    /// Held across both the null check and the painting, so two threads asking at once can't paint
    /// a picture twice.
    /// </summary>
    private static readonly object gate = new();

    public static Sprite AppIcon()
    {
        lock (gate) return appIcon ??= PromoArt.Icon(1);
    }

    public static Sprite Symbol(ReminderSymbol symbol)
    {
        // Any value other than Heart gets the star.
        lock (gate)
            return symbol == ReminderSymbol.Heart ? heart ??= Paint(true) : star ??= Paint(false);
    }

    private static Sprite Paint(bool isHeart)
    {
        const int s = 64;
        var p = new Painter(s, s);
        p.Fill(Shape.Circle(32, 32, 30), Painter.Solid(Color.White));
        var shape = isHeart ? Shape.Heart(32, 34, 34) : Shape.Star(32, 33, 22, 10, 5);
        // 35 % of the way to white, about (0.35, 0.675, 0.35), so the gradient starts pale and
        // ends in the full symbol colour.
        var light = Color.Lerp(SymbolColour, Color.White, 0.35f);
        p.Fill(shape, Painter.Linear(20, 14, light, 44, 52, SymbolColour));
        p.Stroke(Shape.Circle(32, 32, 30), 2.5f, Painter.Solid(SymbolColour), 0.8f);
        return p.ToSprite(isHeart ? "reminder-heart" : "reminder-star");
    }
}
