/*
 * Checks that ConfigAdsManager.EnsureCreated keeps one live manager per engine, published through
 * the static m_instance. One test loads a scene that brings its own copy; the other starts a
 * second engine after the first has made its manager.
 */
using Brimble.Game.Services;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble.Tests.Ads;

public sealed class AdsManagerLifetimeTests
{
    [Fact]
    public void One_manager_survives_scene_loads_and_a_second_copy_removes_itself()
    {
        var host = new HeadlessHost();
        host.Engine.RegisterScene("A", _ => { });
        host.Engine.RegisterScene("B", s => Engine.Current!.CreateObject("SceneCopy").AddComponent<ConfigAdsManager>());
        host.Engine.LoadSceneNow("A");
        var ads = ConfigAdsManager.EnsureCreated(new GameOptions { Ads = false });
        Assert.Same(ads, ConfigAdsManager.EnsureCreated());
        host.Frame();

        // Loading B runs its builder, which adds a second manager under SceneCopy. After a frame
        // the first must still be the instance and the copy's whole object must be gone.
        host.Engine.LoadSceneNow("B");
        host.Frame();
        Assert.Same(ads, ConfigAdsManager.m_instance);
        Assert.True(ads.IsAlive());
        Assert.Null(host.Engine.Find("SceneCopy"));
    }

    [Fact]
    public void A_manager_left_by_an_earlier_engine_does_not_block_a_new_one()
    {
        new HeadlessHost();
        var first = ConfigAdsManager.EnsureCreated(new GameOptions { Ads = false });
        new HeadlessHost();
        var second = ConfigAdsManager.EnsureCreated(new GameOptions { Ads = false });
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
        Assert.Same(second, ConfigAdsManager.m_instance);
    }
}
