/*
 * Checks what buying a product leaves behind: wardrobe and studio ownership, the no-ad state and
 * the purchase flags in the store. Each test calls Fresh() first, because the loaders are global
 * singletons over one in-memory store, then buys through UserProductLoader and reads the outcome
 * from the other loaders. Restart() drops the loaded records, so whatever is read after it comes
 * from the store; that tells saved state from state held only in memory.
 */
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

public class PurchaseRecordTests
{
    private static ProductData Product(string key) => ProductLoader.Instance.GetProductData(key)!;

    [Fact]
    public void SecondPremiumPackMarksUnownedStudioItemsOnceAndSwitchesAdsOff()
    {
        Fresh();
        var noAd = new List<bool>();
        // NoAdChanged is static, so the handler must come off again in the finally block or it
        // would go on receiving events from later tests. Removing noAd.Add works because two
        // delegates over the same list and method compare equal.
        User.NoAdChanged += noAd.Add;
        try
        {
            var products = UserProductLoader.Instance;
            UserStudioLoader.Instance.AddStudioItem("sticker_10");
            var ended = 0;
            products.PurchaseProduct(Product("product_premium_b"), () => ended++);
            // ToList copies the keys now, so the second purchase is compared with the list as it
            // stood after the first.
            var marked = products.getStudioItemDataList.Select(i => i.key).ToList();
            products.PurchaseProduct(Product("product_premium_b"), null);
            Assert.Equal(marked, products.getStudioItemDataList.Select(i => i.key));
            Assert.Equal(marked.Count, marked.Distinct().Count());
            var expected = StudioLoader.Instance.GetStudioItemDatas().Where(i => i.currency == Currency.ad && i.key != "sticker_10").Select(i => i.key);
            Assert.Equal(expected, marked);
            Assert.Equal(1, ended);
            Assert.True(User.Instance!.isNoAd);
            // Both purchases raise the event, although the state was already true at the second.
            Assert.Equal([true, true], noAd);
            Assert.True(products.CheckPurchasedNonConsumeState("mivo.sorbeline.premiumpack2"));
            Assert.False(UserStudioLoader.Instance.CheckOwnItem("sticker_11"));

            products.RemoveGetStudioItem(StudioMenuCategory.bg);
            Assert.DoesNotContain(products.getStudioItemDataList, i => i.menuCategory == StudioMenuCategory.bg);
            Assert.Contains(products.getStudioItemDataList, i => i.menuCategory == StudioMenuCategory.sticker);

            // The no-ad state from product_premium_b does not outlast a restart; the one from
            // product_premium_a does, as the next test checks.
            Restart();
            User.Instance!.InitUser();
            Assert.False(User.Instance.isNoAd);
        }
        finally
        {
            User.NoAdChanged -= noAd.Add;
        }
    }

    [Fact]
    public void FirstPremiumPackGrantsEveryWardrobeItem()
    {
        Fresh();
        UserProductLoader.Instance.PurchaseProduct(Product("product_premium_a"), null);
        Assert.True(User.Instance!.isNoAd);
        Assert.All(CustomLoader.Instance.GetCustomItemDatas(), i => Assert.True(UserCustomLoader.Instance.CheckOwn(i), i.key));
        Restart();
        User.Instance!.InitUser();
        Assert.True(User.Instance.isNoAd);
        Assert.True(UserCustomLoader.Instance.CheckOwn("bag_3"));
    }

    [Fact]
    public void AnEarlierStoreKeyCountsForItsSuccessor()
    {
        var store = Fresh();
        var products = UserProductLoader.Instance;
        Assert.Equal("mivo.sorbeline.winterclothes", ProductLoader.Instance.GetInAppProductInfo("mivo.sorbeline.christmas")!.preInAppKey);
        Assert.False(products.CheckPurchasedNonConsumeState("mivo.sorbeline.christmas"));
        // Only the earlier product's flag is written. The successor has no flag of its own and is
        // found through its preInAppKey, while a product outside that link stays unpurchased.
        store.SetBool("CHECK_PURCHASED_NON_CONSUME_STATE_mivo.sorbeline.winterclothes_IDX", true);
        Assert.True(products.CheckPurchasedNonConsumeState("mivo.sorbeline.christmas"));
        Assert.True(products.CheckPurchasedNonConsumeState("mivo.sorbeline.winterclothes"));
        Assert.False(products.CheckPurchasedNonConsumeState("mivo.sorbeline.specialbags"));
    }

    [Fact]
    public void SingleItemProductsGrantTheItemButStoreNoFlag()
    {
        var store = Fresh();
        var products = UserProductLoader.Instance;
        products.PurchaseProduct(Product("product_goods_coat_11"), null);
        Assert.True(UserCustomLoader.Instance.CheckOwn("coat_11"));
        Assert.False(store.HasKey("CHECK_PURCHASED_NON_CONSUME_STATE_mivo.sorbeline.goods.coat_11_IDX"));
        products.PurchaseProduct(Product("product_goods_bg_12"), null);
        Assert.True(UserStudioLoader.Instance.CheckOwnItem("bg_12"));
        // An item key that the catalog lacks must simply pass without an exception; there is no
        // other outcome to assert.
        products.PurchaseProduct(ProductCategory.custom, "no_such_item");

        products.PurchaseProduct(Product("product_special_bags"), null);
        Assert.True(products.CheckPurchasedNonConsumeState("mivo.sorbeline.specialbags"));
        Assert.True(store.GetBool("CHECK_PURCHASED_NON_CONSUME_STATE_mivo.sorbeline.specialbags_IDX", false));
    }
}
