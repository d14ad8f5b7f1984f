/*
 * Draws simulated plays as a chart of two stacked panels over one level axis: win rate above,
 * reshuffles a minute below. Write encodes as PNG what Draw paints; Draw lays down background and
 * panels, then targets, grid, data and legend, each covering what came before. X and Y turn levels
 * and percentages into pixels for the targets, the grid and the win marks alike, so these stay
 * aligned. Figures are pooled from the plays by filtering on level, so the order of the list does
 * not matter.
 */
using System.Numerics;
using Brimble.Platform;

namespace Brimble.LevelGen;

/// <summary>
/// The difficulty curve as a picture: the first-try win rate at human pace across the 2500 levels (ordinary levels
/// per hundred, breathers per hundred, each finale) over the target zones, and the reshuffles a minute beneath.
/// </summary>
public static class CurvePlot
{
    /// <summary>
    /// Pixel edges, with y growing downward. The upper panel has 300 pixels for 100 %, or 3 per
    /// point; the lower has 100 pixels for ReshuffleScale, or 50 for each reshuffle a minute.
    /// </summary>
    private const int W = 1000, H = 560;
    private const float Left = 64, Right = W - 24, Top = 64, Bottom = 364, LowTop = 408, LowBottom = 508;
    private const double ReshuffleScale = 2;

    private static readonly Color Ink = new(0.86f, 0.89f, 0.96f);
    private static readonly Color Faint = new(1, 1, 1, 0.12f);
    private static readonly Color Ordinary = new(0.36f, 0.84f, 1f);
    private static readonly Color Breather = new(1f, 0.80f, 0.30f);
    private static readonly Color Finale = new(1f, 0.40f, 0.45f);
    private static readonly Color Zone = new(0.45f, 0.95f, 0.55f, 0.16f);
    private static readonly Color Shuffle = new(0.70f, 0.52f, 1f);

    /// <summary>
    /// An existing file at the path is replaced.
    /// </summary>
    public static void Write(string path, IReadOnlyList<SimulatedPlay> plays)
    {
        var p = Draw(plays);
        File.WriteAllBytes(path, PngWriter.Encode(p.Width, p.Height, p.ToRgba32()));
    }

    public static Painter Draw(IReadOnlyList<SimulatedPlay> plays)
    {
        var p = new Painter(W, H);
        p.Fill(Shape.RoundRect(0, 0, W, H, 0), Painter.Linear(0, 0, new Color(0.07f, 0.09f, 0.17f), 0, H, new Color(0.12f, 0.12f, 0.25f)));
        PixelFont.Draw(p, "FIRST-TRY WIN % AT HUMAN PACE", Left, 22, 2.5f, Ink);
        foreach (var panel in new[] { (Top, Bottom), (LowTop, LowBottom) })
        {
            p.Fill(Shape.RoundRect(Left - 8, panel.Item1 - 8, Right - Left + 16, panel.Item2 - panel.Item1 + 16, 10), Painter.Solid(new Color(1, 1, 1, 0.05f)));
        }

        // Targets go down first so that grid lines and data stay readable on top of them.
        DrawTargets(p);
        DrawGrid(p);
        DrawWins(p, plays);
        DrawReshuffles(p, plays);
        DrawLegend(p);
        return p;
    }

    /// <summary>
    /// Level 1 lands on Left (64) and level 2500 on Right (976). The parameter is a double so that
    /// midpoints such as 50.5 can be placed, and so that the division keeps its fraction.
    /// </summary>
    private static float X(double level) => Left + (float)((level - 1) / (CurveKnobs.LevelCount - 1)) * (Right - Left);

    /// <summary>
    /// Flipped, because higher percentages need smaller y: 100 gives 64, 50 gives 214 and 0 gives
    /// 364. Clamping keeps out-of-range values on the panel's edge.
    /// </summary>
    private static float Y(double percent) => Top + (float)((100 - Math.Clamp(percent, 0, 100)) / 100) * (Bottom - Top);

    private static void DrawTargets(Painter p)
    {
        // Each ordinary band becomes a block from its first to its last level, between its own low
        // and high targets, so the zone steps from band to band.
        foreach (var band in DifficultyBands.All.Where(b => b.Role == LevelRole.Ordinary))
        {
            p.Fill(Shape.Polygon(new Vector2(X(band.First), Y(band.TargetHigh)), new Vector2(X(band.Last), Y(band.TargetHigh)),
                new Vector2(X(band.Last), Y(band.TargetLow)), new Vector2(X(band.First), Y(band.TargetLow))), Painter.Solid(Zone));
        }

        // The breather target is the same for all levels, hence one strip across the full width.
        // Its height is low minus high because the lower percentage has the larger y.
        p.Fill(Shape.RoundRect(Left, Y(DifficultyBands.BreatherHigh), Right - Left, Y(DifficultyBands.BreatherLow) - Y(DifficultyBands.BreatherHigh), 0),
            Painter.Solid(Breather.WithAlpha(0.10f)));
        // Finales are the last levels of the worlds: 500, 1000 and so on to 2500. Each target box
        // is 18 pixels wide, centred on its level.
        for (int level = CurveKnobs.LevelsPerWorld; level <= CurveKnobs.LevelCount; level += CurveKnobs.LevelsPerWorld)
        {
            p.Fill(Shape.RoundRect(X(level) - 9, Y(DifficultyBands.FinaleHigh), 18, Y(DifficultyBands.FinaleLow) - Y(DifficultyBands.FinaleHigh), 4),
                Painter.Solid(Finale.WithAlpha(0.28f)));
        }
    }

    private static void DrawGrid(Painter p)
    {
        var line = Painter.Solid(Faint);
        for (int percent = 0; percent <= 100; percent += 25)
        {
            p.Fill(Shape.Segment(Left, Y(percent), Right, Y(percent), 0.6f), line);
            string label = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
            PixelFont.Draw(p, label, Left - 14 - PixelFont.Width(label, 2), Y(percent) - 7, 2, Ink);
        }

        for (int level = 0; level <= CurveKnobs.LevelCount; level += CurveKnobs.LevelsPerWorld)
        {
            // The axis starts at level 1, so the mark for 0 is moved there; the labels read 1,
            // 500, 1000 up to 2500. The line runs on to LowBottom to tie both panels together.
            float x = X(Math.Max(1, level));
            p.Fill(Shape.Segment(x, Top, x, LowBottom, 0.6f), line);
            string label = Math.Max(1, level).ToString(System.Globalization.CultureInfo.InvariantCulture);
            PixelFont.Draw(p, label, x - PixelFont.Width(label, 2) / 2, LowBottom + 14, 2, Ink);
        }

        PixelFont.Draw(p, "LEVEL", (Left + Right) / 2 - PixelFont.Width("LEVEL", 2) / 2, LowBottom + 34, 2, Ink.WithAlpha(0.7f));
    }

    private static void DrawWins(Painter p, IReadOnlyList<SimulatedPlay> plays)
    {
        // Points are gathered afresh for each world, so the line breaks at a world's start instead
        // of joining two separate ramps.
        for (int world = 0; world < CurveKnobs.Worlds; world++)
        {
            var points = new List<Vector2>();
            foreach (var band in DifficultyBands.All.Where(b => b.Role == LevelRole.Ordinary && LevelCurve.WorldOf(b.First) == world))
            {
                var f = PlayFigures.Of(plays.Where(x => band.Holds(x.Level)));
                // A band without plays adds no point, and the line then runs straight between its
                // neighbours. Partial simulations can therefore still be drawn.
                if (f.Plays > 0)
                {
                    points.Add(new Vector2(X((band.First + band.Last) / 2.0), Y(f.WinPercent)));
                }
            }

            // Lines come before dots so that the dots cover the joints.
            for (int i = 1; i < points.Count; i++)
            {
                p.Fill(Shape.Segment(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, 2f), Painter.Solid(Ordinary.WithAlpha(0.8f)));
            }

            foreach (var pt in points)
            {
                p.Fill(Shape.Circle(pt.X, pt.Y, 4.5f), Painter.Solid(Ordinary));
            }

            int start = world * CurveKnobs.LevelsPerWorld + 1;
            // Breathers are pooled by fixed segments counted from the world's first level (1, 501,
            // 1001 and so on) and drawn at the middle of the segment, without a joining line.
            for (int first = start; first < start + CurveKnobs.LevelsPerWorld; first += DifficultyBands.Segment)
            {
                var f = PlayFigures.Of(plays.Where(x => x.Level >= first && x.Level < first + DifficultyBands.Segment
                    && DifficultyBands.RoleOf(x.Level) == LevelRole.Breather));
                if (f.Plays > 0)
                {
                    p.Fill(Shape.Regular(X(first + DifficultyBands.Segment / 2.0), Y(f.WinPercent), 5.5f, 4, 45), Painter.Solid(Breather));
                }
            }

            // For the first world this is 1 + 500 - 1 = 500, the same level that DrawTargets marks
            // with a finale box.
            int finale = start + CurveKnobs.LevelsPerWorld - 1;
            var fin = PlayFigures.Of(plays.Where(x => x.Level == finale));
            if (fin.Plays > 0)
            {
                p.Fill(Shape.Star(X(finale), Y(fin.WinPercent), 9, 4, 5), Painter.Solid(Finale));
            }
        }
    }

    private static void DrawReshuffles(Painter p, IReadOnlyList<SimulatedPlay> plays)
    {
        // 0 maps to 508, 1 to 458, and 2 or more to 408: larger rates are cut off at the panel's
        // top, so a full bar means at least ReshuffleScale.
        float Yr(double perMinute) => LowBottom - (float)(Math.Min(perMinute, ReshuffleScale) / ReshuffleScale) * (LowBottom - LowTop);
        PixelFont.Draw(p, "RESHUFFLES / MIN", Left + 6, LowTop - 2, 2, Ink.WithAlpha(0.8f));
        foreach (var mark in new[] { 0, 1, 2 })
        {
            string label = mark.ToString(System.Globalization.CultureInfo.InvariantCulture);
            PixelFont.Draw(p, label, Left - 14 - PixelFont.Width(label, 2), Yr(mark) - 7, 2, Ink);
        }

        // Pixel width of one segment's bar with its gaps. The cast to float keeps the number of
        // segments from being truncated.
        float slot = (Right - Left) / (CurveKnobs.LevelCount / (float)DifficultyBands.Segment);
        for (int first = 1; first <= CurveKnobs.LevelCount; first += DifficultyBands.Segment)
        {
            // Unlike the win marks, these bars pool ordinary levels, breathers and finales.
            var f = PlayFigures.Of(plays.Where(x => x.Level >= first && x.Level < first + DifficultyBands.Segment));
            if (f.Plays == 0)
            {
                continue;
            }

            float x = X(first);
            float top = Yr(f.ReshufflesPerMinute);
            // Three pixels stay free on each side. The minimum height of 1.5 keeps a rate of zero
            // visible, so it differs from a segment without plays, which leaves a gap. The
            // gradient spans the whole panel, so equal heights have equal shades in every bar.
            p.Fill(Shape.RoundRect(x + 3, top, slot - 6, Math.Max(LowBottom - top, 1.5f), 2),
                Painter.Linear(0, LowTop, Shuffle, 0, LowBottom, Shuffle.WithAlpha(0.55f)));
        }

        float limit = Yr(DifficultyBands.ReshufflesPerMinuteMax);
        // Dashes of 7 pixels with gaps of 7 mark the reshuffle limit. The last one starts at 974
        // and is cut at Right (976).
        for (float x = Left; x < Right; x += 14)
        {
            p.Fill(Shape.Segment(x, limit, Math.Min(x + 7, Right), limit, 1f), Painter.Solid(Finale.WithAlpha(0.8f)));
        }
    }

    private static void DrawLegend(Painter p)
    {
        // The legend shares the title's row, starting at x = 524, and each step leaves room for
        // the label before it. A longer label needs a larger step and an earlier start.
        float x = Right - 452, y = 24;
        p.Fill(Shape.Circle(x, y + 6, 5), Painter.Solid(Ordinary));
        PixelFont.Draw(p, "ORDINARY", x + 12, y, 2, Ink);
        x += 120;
        p.Fill(Shape.Regular(x, y + 6, 6, 4, 45), Painter.Solid(Breather));
        // The label stands for levels ending in 5 or 0, which are the breathers.
        PixelFont.Draw(p, "..5 ..0", x + 12, y, 2, Ink);
        x += 116;
        p.Fill(Shape.Star(x, y + 6, 9, 4, 5), Painter.Solid(Finale));
        PixelFont.Draw(p, "FINALE", x + 14, y, 2, Ink);
        x += 104;
        p.Fill(Shape.RoundRect(x - 7, y, 14, 12, 3), Painter.Solid(Zone.WithAlpha(0.5f)));
        PixelFont.Draw(p, "TARGET", x + 12, y, 2, Ink);
    }
}
