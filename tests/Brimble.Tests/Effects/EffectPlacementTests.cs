/*
 * Checks where EffectSpawner puts its effects: start, angle, depth, path and end point. Each test
 * builds an EffectsFixture, fires one kind of effect and reads the resulting object, or the render
 * commands for the sweep. Timed checks advance the headless host and sample before the effect
 * removes itself, since its object is gone afterwards.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Tests.Effects;

public sealed class EffectPlacementTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 90f)]
    public void A_sweep_arrow_lies_along_a_row_and_stands_upright_for_a_column_in_front_of_the_jewels(int c, float rotation)
    {
        var fx = new EffectsFixture();
        fx.Effect.FireArrow(new Vector2(1.5f, -2f), c);
        var arrow = fx.BoardEffects.Single();
        Assert.Equal(rotation, arrow.LocalRotation);
        Assert.Equal(new Vector3(1.5f, -2f, -2.2f), arrow.Position);
    }

    /// <summary>Sweeps from a bottom, a top and a side cell: their beams and arrows reach no further than the board.</summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(6, 8, 1)]
    [InlineData(0, 3, 0)]
    public void A_sweep_is_cut_at_the_board_edge(int x, int y, int c)
    {
        var fx = new EffectsFixture();
        Camera.Main.OrthographicSize = PlaySceneBuilder.ViewHalfHeight; // the play scene's view: nothing culled
        // Cells are one world unit apart, so the cell indices can be added straight to the board
        // origin.
        var at = PlaySceneBuilder.BoardOrigin + new Vector3(x, y, 0);
        fx.Effect.FireArrow(new Vector2(at.X, at.Y), c);
        var (min, max) = PlaySceneBuilder.BoardArea(PlaySceneBuilder.BoardOrigin);
        var a = Camera.Main.WorldToDesign(min);
        var b = Camera.Main.WorldToDesign(max);
        // WorldToDesign measures from the screen centre with y upwards, while render boxes count
        // from the top left with y downwards. Half the screen is therefore added to x, and y is
        // subtracted from half the height. The flip makes the board's upper corner b supply MinY
        // and the lower corner a supply MaxY.
        var board = new DesignRect(a.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - b.Y,
                                   b.X + Screen.DesignWidth / 2f, Screen.DesignHeight / 2f - a.Y);
        var list = new RenderList();
        for (var tenths = 1; tenths <= 3; tenths++) // the sweep lasts 0.4 s
        {
            fx.Host.RunSeconds(0.1f);
            list.Build(Engine.Current!.Scene);
            var sweep = list.Commands.Where(k => k.Sprite == EffectArt.LightningBeam || k.Sprite == EffectArt.SweepArrow).ToList();
            // Without this the loop below would pass on a sweep that drew nothing.
            Assert.NotEmpty(sweep);
            foreach (var box in sweep.Select(k => RenderList.BoxOf(k)))
                Assert.True(box.MinX >= board.MinX - 0.01f && box.MaxX <= board.MaxX + 0.01f
                         && box.MinY >= board.MinY - 0.01f && box.MaxY <= board.MaxY + 0.01f, $"{box} runs past {board} at {tenths / 10f:F1} s");
        }
    }

    [Fact]
    public void A_spark_points_at_its_target_and_flies_there_in_0_4_s()
    {
        var fx = new EffectsFixture();
        fx.Effect.MGE(Vector3.Zero, new Vector3(1f, 1f, 0f));
        var spark = fx.BoardEffects.Single();
        // From (0, 0) to (1, 1) the direction is 45 degrees.
        Assert.Equal(45f, spark.LocalRotation, 3);
        Assert.Equal(-0.22f, spark.Position.Z, 4);
        // Half of the 0.4 s flight, so about half of the way: x near 0.5.
        fx.Host.RunSeconds(0.2f);
        Assert.InRange(spark.Position.X, 0.45f, 0.55f);
        // Now at 0.38 s, just short of arrival, because the spark is removed at 0.4 s. Equal x and
        // y show that it kept to the straight line.
        fx.Host.RunSeconds(0.18f);
        Assert.InRange(spark.Position.Y, 0.9f, 1f);
        Assert.Equal(spark.Position.X, spark.Position.Y, 4);
    }

    [Fact]
    public void The_lightning_starts_at_the_energy_bar_on_the_screen_and_lies_in_front_of_the_other_sparks()
    {
        var fx = new EffectsFixture();
        var canvas = Engine.Current!.CreateObject("Hud");
        canvas.AddComponent<UiCanvas>();
        fx.Effect.Energy = canvas.CreateChild("Energy", 160f, 320f).AddComponent<UiImage>();
        var ppu = Camera.Main.PixelsPerUnit;
        fx.Effect.Thunder(new Vector3(2f, -1f, 0f));
        var bolt = fx.BoardEffects.Single();
        // The bar sits at (160, 320) in design pixels; dividing by the pixels per unit gives the
        // world point where the bolt must start.
        Assert.Equal(160f / ppu, bolt.Position.X, 3);
        Assert.Equal(320f / ppu, bolt.Position.Y, 3);
        // Lower z is nearer the viewer: -0.62 lies in front of the -0.22 of an ordinary spark.
        Assert.Equal(-0.62f, bolt.Position.Z, 4);
        Assert.Equal(EffectSpawner.SparkAngle(bolt.Position, new Vector3(2f, -1f, 0f)), bolt.LocalRotation, 3);
    }

    [Fact]
    public void The_score_pop_up_shows_the_points_at_the_jewel_with_its_own_depth()
    {
        var fx = new EffectsFixture();
        fx.Effect.ScoreEff(120, new Vector3(-1f, 3f, 0.5f));
        var popup = fx.BoardEffects.Single();
        Assert.Equal("120", popup.GetChild(0).GetComponent<TextMesh>()!.Text);
        // The jewel's z of 0.5 is dropped in favour of the pop-up's own -2.4.
        Assert.Equal(new Vector3(-1f, 3f, -2.4f), popup.Position);
    }

    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(4f, 4f, false)] // no cell object there
    [InlineData(9f, 3f, false)] // off the board
    public void Ice_and_lock_breaks_show_on_the_board_cell_object(float x, float y, bool shown)
    {
        var fx = new EffectsFixture();
        fx.Effect.IceCrash(new Vector2(x, y));
        fx.Effect.LockCrash(new Vector2(x, y));
        var breaks = fx.BoardEffects;
        // Two means one ice break and one lock break. For a missing cell object or an index off
        // the board, both calls must do nothing and not throw.
        Assert.Equal(shown ? 2 : 0, breaks.Count);
        // The argument (2, 3) is a grid index, but the fixture's cell object stands at (-1, 0.5)
        // in the world, so this proves that the object's position is used.
        Assert.All(breaks, b => Assert.Equal(fx.Cell.Position, b.Position));
    }

    [Fact]
    public void The_clock_flies_to_0_83_below_its_target_in_1_2_s()
    {
        var fx = new EffectsFixture();
        var target = fx.Effect.ClockTargetPos!;
        target.Position = new Vector3(-2f, 5f, 0f);
        fx.Effect.clockMove(new Vector3(1f, -3f, 0f));
        var clock = fx.Effect.objScreen.Children.Single();
        Assert.Equal(new Vector3(1f, -3f, -2.2f), clock.Position);
        // Past the 1.2 s flight but before the clock is removed at 1.3 s.
        fx.Host.RunSeconds(1.22f);
        Assert.Equal(-2f, clock.Position.X, 3);
        Assert.Equal(5f - 0.83f, clock.Position.Y, 3);
        // The target's z is 0, yet the clock keeps its own depth throughout.
        Assert.Equal(-2.2f, clock.Position.Z, 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_red_flash_plays_in_the_level_mode_only_and_switches_itself_off(byte mode, bool flashes)
    {
        var fx = new EffectsFixture(mode);
        var flash = fx.Effect.redglass!;
        fx.Effect.glass();
        Assert.Equal(flashes, flash.Enabled);
        Assert.Equal(flashes, flash.IsPlaying(EffectSpawner.RedGlassClip));
        fx.Host.RunSeconds(0.6f);
        // In mode 1 this shows the flash ending by itself; in mode 0 it was not switched on at
        // all.
        Assert.False(flash.Enabled);
    }
}
