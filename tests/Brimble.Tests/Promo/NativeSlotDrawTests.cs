using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Promo;

/// <summary>The native slot's app is drawn among all the store's apps, whatever pictures arrived first.</summary>
public sealed class NativeSlotDrawTests
{
    private static readonly string[] Packs = ["org.example.a", "org.example.b", "org.example.c", "org.example.d"];

    /// <summary>Opens the slot on a store of four apps whose pictures arrive in <paramref name="order"/>, the slot
    /// asked again after each arrival until it shows an app (as the screen does every frame); returns that app.</summary>
    private static string Shown(int[] order) => Shown(order, 5);

    private static string Shown(int[] order, int seed)
    {
        using var f = new PromoFixture(withServer: false);
        f.Settle();
        var store = NAVAssetsStorage.Instance;
        var slot = AdsNativeGameController.Instance;
        store.CreateArrayStructItems(Packs.Length);
        Rng.Seed(seed);
        slot.EnableAdsGame();
        foreach (var i in order)
        {
            store.SetDataForStruct(i, null, "App " + i, Packs[i]);
            if (!slot.IsShown) slot.EnableAdsGame();
        }
        Assert.True(slot.IsShown);
        return slot.m_strPackName;
    }

    [Fact]
    public void The_same_seed_shows_the_same_app_whichever_picture_arrives_first()
    {
        var shown = new[] { new[] { 0, 1, 2, 3 }, [3, 2, 1, 0], [2, 0, 3, 1] }.Select(o => Shown(o)).Distinct().ToList();
        Assert.Single(shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Every_seed_shows_one_app_whatever_order_the_pictures_arrive_in(int seed)
    {
        int[][] orders = [[0, 1, 2, 3], [3, 2, 1, 0], [2, 0, 3, 1], [1, 3, 0, 2]];
        Assert.Single(orders.Select(o => Shown(o, seed)).Distinct().ToList());
    }
}
