/*
 * Checks how long the objects made by EffectSpawner live. One test brackets the removal time of
 * each short effect; the other shows that markers attached to a jewel have no such limit and go
 * only with the jewel. Both start from a fresh EffectsFixture, so the parents hold no earlier
 * effects.
 */
using System.Numerics;
using Brimble.Game.Board;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Tests.Effects;

public sealed class EffectLifetimeTests
{
    [Theory]
    [InlineData("boom", 0.5f)]
    [InlineData("arrow", 0.4f)]
    [InlineData("spark", 0.4f)]
    [InlineData("thunder", 0.4f)]
    [InlineData("score", 0.5f)]
    [InlineData("stars", 1.5f)]
    [InlineData("ice", 0.5f)]
    [InlineData("lock", 0.5f)]
    [InlineData("clock", 1.3f)]
    public void Each_effect_is_one_new_object_that_removes_itself_after_its_fixed_time(string effect, float lifetime)
    {
        var fx = new EffectsFixture();
        var e = fx.Effect;
        // The clock is created under the screen object, the other effects under the board parent.
        var parent = effect == "clock" ? e.objScreen : e.parent;
        var pos = new Vector3(1f, 2f, 0f);
        switch (effect)
        {
            case "boom": e.boom(pos); break;
            case "arrow": e.FireArrow(new Vector2(1f, 2f), 0); break;
            case "spark": e.MGE(Vector3.Zero, pos); break;
            case "thunder": e.Thunder(pos); break;
            case "score": e.ScoreEff(30, pos); break;
            case "stars": e.ShowParticleStar(pos); break;
            case "ice": e.IceCrash(new Vector2(2f, 3f)); break;
            case "lock": e.LockCrash(new Vector2(2f, 3f)); break;
            case "clock": e.clockMove(pos); break;
        }
        // Single also fails if the call made a second object or none.
        var made = parent.Children.Single();
        // The removal is bracketed by 0.05 s on either side: boom, with 0.5 s, must be alive at
        // 0.45 s and gone at 0.55 s.
        fx.Host.RunSeconds(lifetime - 0.05f);
        Assert.True(made.IsAlive());
        fx.Host.RunSeconds(0.1f);
        Assert.False(made.IsAlive());
    }

    [Fact]
    public void Markers_on_power_jewels_stay_with_the_jewel_a_match_made_one_gets_glow_and_flash_a_magic_made_one_only_the_glow()
    {
        var fx = new EffectsFixture();
        SceneObject Jewel(string name)
        {
            var j = Engine.Current!.CreateObject(name);
            j.LocalPosition = new Vector3(3f, 1f, 0f);
            j.CreateChild("Picture").AddComponent<SpriteRenderer>().SortingOrder = 10;
            return j.GetChild(0);
        }
        var matched = Jewel("JewelMatched");
        var turned = Jewel("JewelTurned");
        // Clock takes the jewel's root, whereas SpecialJewelEffect takes the picture child; the
        // marker still ends up under the picture.
        var timed = Jewel("JewelTime").Parent!;
        fx.Effect.SpecialJewelEffect(matched, true);
        fx.Effect.SpecialJewelEffect(turned, false);
        fx.Effect.Clock(timed);
        // Twice the longest lifetime in the other test, so a marker that timed out would be missed
        // below.
        fx.Host.RunSeconds(3f);

        Assert.Equal(new[] { "SpecialGlow", "SpecialFlash" }, matched.Children.Select(c => c.Name));
        Assert.Equal(new[] { "SpecialGlow" }, turned.Children.Select(c => c.Name));
        Assert.Equal(new[] { "ClockMarker" }, timed.GetChild(0).Children.Select(c => c.Name));
        foreach (var marker in matched.Children.Concat(timed.GetChild(0).Children))
        {
            // The jewel's root stands at (3, 1), so a marker with a stray offset fails here. Its
            // sprites must also share the picture's sorting order of 10.
            Assert.Equal(new Vector2(3f, 1f), new Vector2(marker.Position.X, marker.Position.Y));
            Assert.All(marker.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(10, r.SortingOrder));
        }
        Component.Destroy(matched.Parent);
        // The destruction is looked at after a frame has run.
        fx.Host.Frame();
        Assert.All(matched.Children, c => Assert.False(c.IsAlive()));
    }
}
