using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Effects;

/// <summary>The clear's red flash and the calmer effects a player sensitive to flashing can ask for.</summary>
public sealed class FlashAndCalmTests
{
    [Fact]
    public void The_red_flash_covers_the_board_only_is_soft_and_comes_under_three_times_a_second()
    {
        var fx = new EffectsFixture();
        var flash = fx.Effect.redglass!;
        var picture = flash.Owner.GetComponent<SpriteRenderer>()!;
        // The picture is 6 x 10 units at scale 1: scaled, it spans the 7 x 9 board and its frame, not the view.
        var size = new Vector2(6f * flash.Owner.LocalScale.X, 10f * flash.Owner.LocalScale.Y);
        Assert.InRange(size.X, 7f, 7.6f);
        Assert.InRange(size.Y, 9f, 9.6f);
        Assert.True(size.Y < 2f * PlaySceneBuilder.ViewHalfHeight * 0.7f);
        Assert.Equal(0f, flash.Owner.Position.X, 4); // over the board's middle, which stands a little low in the view
        Assert.Equal(-0.2f, flash.Owner.Position.Y, 4);

        // A clear every frame for three seconds, as a long cascade can ask.
        var starts = 0;
        var peak = 0f;
        var was = false;
        for (var i = 0; i < 180; i++)
        {
            fx.Effect.glass();
            var playing = flash.Enabled && flash.IsPlaying(EffectSpawner.RedGlassClip);
            if (playing && !was) starts++;
            was = playing;
            fx.Host.Frame();
            peak = MathF.Max(peak, picture.Color.A);
        }
        Assert.InRange(starts, 6, 9);
        Assert.InRange(peak, 0.2f, EffectTemplates.RedGlassPeak + 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calmer_effects_leave_out_the_flash_and_end_bursts_sooner(bool calm)
    {
        var fx = new EffectsFixture();
        Comfort.ReduceMotion = calm;
        fx.Effect.glass();
        Assert.Equal(!calm, fx.Effect.redglass!.Enabled);

        fx.Effect.ShowParticleStar(new Vector3(0f, 0f, 0f));
        fx.Effect.boom(new Vector3(1f, 1f, 0f));
        var star = fx.Effect.parent.Children.Single(c => c.Name.StartsWith("ParticleStar", StringComparison.Ordinal));
        var boom = fx.Effect.parent.Children.Single(c => c.Name.StartsWith("BoomEffect", StringComparison.Ordinal));
        fx.Host.RunSeconds(0.3f);
        var ring = boom.Find("Ring")!;
        Assert.Equal(calm, ring.GetComponent<SpriteRenderer>()!.Color.A == 0f);
        Assert.Equal(calm, ring.LocalScale.X <= 1.5f + 1e-3f); // a small ring, not one over the neighbours
        fx.Host.RunSeconds(0.3f);
        var burst = star.Find("Burst")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(calm, burst.Color.A == 0f); // gone after 0.6 s when calm, still glinting otherwise
        Assert.True(star.IsAlive()); // the lifetimes stay as they are
    }
}
