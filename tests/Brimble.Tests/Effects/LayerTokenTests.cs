/*
 * Checks the token that flies from a cleared cell to its layer counter. StartAnimateIngredient is
 * a routine that a Probe on the cell runs, while the tests step the host and watch the token and
 * the counter text. Flight speed is random, so the landing tests seed Rng after building the
 * fixture and before starting the routine. The last test checks LayerTokenPath alone, without a
 * host.
 */
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Platform;
using Brimble.Tests.Runtime;

namespace Brimble.Tests.Effects;

public sealed class LayerTokenTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    [InlineData(3, 42)]
    public void The_token_flies_to_its_own_counter_and_the_counter_changes_only_when_it_lands(int iType, int seed)
    {
        var fx = new EffectsFixture();
        Rng.Seed(seed);
        var counter = fx.Counters[iType - 1].GetChild(0).GetComponent<TextMesh>()!;
        fx.Cell.AddComponent<Probe>().Run(fx.Effect.StartAnimateIngredient(fx.Cell, iType, 1));
        // The token exists before any frame has run, so the routine's first step happens inside
        // Run.
        var token = fx.Effect.JewelCrashParent.Children.Single();
        Assert.Same(BoardArt.CellSprite[iType], token.GetComponent<SpriteRenderer>()!.Sprite);

        var t = 0f;
        // Landing is recognised by the scale becoming exactly 0.38. Until then the counter must
        // keep its old text in each frame, and the 2 s limit stops an endless loop.
        while (token.LocalScale.X != 0.38f)
        {
            Assert.Equal("0/4", counter.Text);
            fx.Host.Frame();
            t += fx.Host.Step;
            Assert.True(t < 2f, "the token never landed");
        }
        // Time is counted in whole frames, hence the extra 1/60 s on the upper bound.
        Assert.InRange(t, 1.0f, 1.67f + 1 / 60f);
        var target = fx.Counters[iType - 1].Position;
        Assert.Equal(target.X, token.Position.X, 3);
        Assert.Equal(target.Y, token.Position.Y, 3);
        Assert.Equal(0f, token.LocalRotation);

        // The counter reads the new value 0.2 s after the landing; the token goes 0.3 s after it.
        fx.Host.RunSeconds(0.15f);
        Assert.Equal("0/4", counter.Text);
        fx.Host.RunSeconds(0.1f);
        Assert.Equal("1/4", counter.Text);
        Assert.True(token.IsAlive());
        fx.Host.RunSeconds(0.1f);
        Assert.False(token.IsAlive());
    }

    /// <summary>Two layers cleared in one frame: their tokens fly at random speeds, so either may land last.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_counter_only_climbs_and_ends_at_the_true_count_whichever_token_lands_last(int seed)
    {
        var fx = new EffectsFixture();
        Rng.Seed(seed);
        var counter = fx.Counters[0].GetChild(0).GetComponent<TextMesh>()!;
        var probe = fx.Cell.AddComponent<Probe>();
        probe.Run(fx.Effect.StartAnimateIngredient(fx.Cell, 1, 1));
        // The last argument is the count to show on landing, so these two tokens carry 1 and 2 to
        // the same counter.
        probe.Run(fx.Effect.StartAnimateIngredient(fx.Cell, 1, 2));
        var shown = new List<string> { counter.Text };
        // 2.5 s covers the slowest flight of about 1.67 s and the 0.2 s wait before the counter
        // changes.
        for (var t = 0f; t < 2.5f; t += fx.Host.Step)
        {
            fx.Host.Frame();
            if (counter.Text != shown[^1]) shown.Add(counter.Text);
        }
        Assert.Equal("2/4", shown[^1]);
        var counts = shown.Select(s => int.Parse(s.Split('/')[0])).ToList();
        // Each new text must show a higher count. If the second token lands first, 0 → 2 is right,
        // and a late 1 would give 0 → 2 → 1 and fail.
        Assert.True(counts.Zip(counts.Skip(1)).All(p => p.Second > p.First), string.Join(" → ", shown));
    }

    [Fact]
    public void A_cell_that_goes_away_mid_flight_never_lands_its_token_and_the_token_goes_too()
    {
        var fx = new EffectsFixture();
        var counter = fx.Counters[0].GetChild(0).GetComponent<TextMesh>()!;
        fx.Cell.AddComponent<Probe>().Run(fx.Effect.StartAnimateIngredient(fx.Cell, 1, 1));
        var token = fx.Effect.JewelCrashParent.Children.Single();
        // Still in flight, as the earliest landing is at 1.0 s.
        fx.Host.RunSeconds(0.5f);
        // This also takes away the Probe that runs the routine, so the token's removal cannot
        // depend on the routine reaching its end.
        Component.Destroy(fx.Cell);
        fx.Host.RunSeconds(2.5f);
        Assert.Equal("0/4", counter.Text);
        Assert.False(token.IsAlive());
    }

    [Fact]
    public void The_path_eases_out_of_the_cell_reaches_the_counter_x_at_0_4_and_y_at_0_5_through_the_lift_at_0_2()
    {
        var start = new Vector3(1f, 2f, 0f);
        var target = new Vector3(-2f, -5f, 0f);
        var path = new LayerTokenPath(start, target, rise: 0.5f);
        Assert.Equal(new Vector2(1f, 2f), path.At(0f));
        Assert.Equal(-2f, path.At(0.4f).X, 4);
        // The lift is the start height plus the rise: 2 + 0.5 = 2.5.
        Assert.Equal(2.5f, path.At(0.2f).Y, 4);
        Assert.Equal(new Vector2(-2f, -5f), path.At(0.5f));
        Assert.Equal(new Vector2(-2f, -5f), path.At(0.8f)); // held beyond the last key
        // Flat at the start: the first hundredth of the flight barely moves.
        Assert.True(Vector2.Distance(path.At(0.005f), new Vector2(1f, 2f)) < 0.01f);
    }
}
