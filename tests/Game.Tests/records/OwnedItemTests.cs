/*
 * Checks which clothing items count as owned, how an unlock is recorded, and how the list of newly
 * unlocked items behaves. Ownership comes from the item's currency, from a saved record or from
 * the user's isNoAd flag. Records go to the store as JSON, while the list of new items lives in
 * memory and is gone after Restart.
 */
using static Sorbeline.Game.Tests.records.RecordFixture;

namespace Sorbeline.Game.Tests.records;

public class OwnedItemTests
{
    private const string Key = "USER_CUSTOM_ITEM_STATE_IDX";

    [Fact]
    public void OwnershipByCurrencyRecordAndNoAdState()
    {
        Fresh();
        var owned = UserCustomLoader.Instance;
        Assert.True(owned.CheckOwn(Item("top_1")));
        Assert.Equal(Currency.ad, Item("top_15").currency);
        // An ad item without a record is not owned until isNoAd is set. bag_3 stays locked even
        // then, so the flag does not open everything.
        Assert.False(owned.CheckOwn(Item("top_15")));
        Assert.False(owned.CheckOwn(Item("bag_3")));
        User.Instance!.isNoAd = true;
        Assert.True(owned.CheckOwn("top_15"));
        Assert.False(owned.CheckOwn(Item("bag_3")));
        // Asking about ownership must not create records.
        Assert.Null(Stored(Key));
    }

    [Fact]
    public void UnlockingStoresOneRecordAndMarksItNewForThisRunOnly()
    {
        Fresh();
        var owned = UserCustomLoader.Instance;
        owned.AddCustomItem("top_15");
        Assert.Equal("""[{"key":"top_15","own":true,"partsType":"top"}]""", Stored(Key));
        Assert.True(owned.CheckJustPurchase(Item("top_15")));
        Assert.True(owned.CheckOwn("top_15"));

        // Unlocking again saves nothing: a save would write the key back.
        Sorbeline.LocalStore.Store.DeleteKey(Key);
        owned.AddCustomItem("top_15");
        Assert.Null(Stored(Key));
        // The second unlock must not list the item twice either.
        Assert.Single(owned.GetJustPurchaseItemList());
        // Puts back the record deleted above, so that the restart has something to load.
        owned.SaveUserCustomItemState();

        Restart();
        Assert.True(UserCustomLoader.Instance.CheckOwn("top_15"));
        Assert.False(UserCustomLoader.Instance.CheckJustPurchase(Item("top_15")));
    }

    [Fact]
    public void LookingUpWithoutCreatingStoresNothing()
    {
        Fresh();
        var owned = UserCustomLoader.Instance;
        Assert.Null(owned.GetUserCustomItemState(Item("coat_9"), false));
        Assert.Null(Stored(Key));
        // With true, a missing record is created and saved at once, but as not owned. A lookup is
        // not an unlock.
        Assert.False(owned.GetUserCustomItemState("coat_9", true)!.own);
        Assert.Equal("""[{"key":"coat_9","own":false,"partsType":"coat"}]""", Stored(Key));
        // A key outside the catalog gets no record even when creation is asked for, and unlocking
        // it does nothing.
        Assert.Null(owned.GetUserCustomItemState("not_a_key", true));
        owned.AddCustomItem("not_a_key");
        Assert.Equal("""[{"key":"coat_9","own":false,"partsType":"coat"}]""", Stored(Key));
    }

    [Fact]
    public void JustUnlockedListRemovesByTabAndByObject()
    {
        Fresh();
        var owned = UserCustomLoader.Instance;
        // The accessories are mixed in with other items, so removing by tab must take out all
        // three and keep the rest in order.
        foreach (var key in new[] { "accessory_9", "top_15", "accessory_12", "wing_5", "accessory_3" }) owned.AddJustPurchase(Item(key));
        owned.RemoveJustPurchase(CustomMenuCategory.accessory);
        Assert.Equal(["top_15", "wing_5"], owned.GetJustPurchaseItemList().Select(i => i.key));
        owned.RemoveJustPurchase(Item("wing_5"));
        Assert.Equal(["top_15"], owned.GetJustPurchaseItemList().Select(i => i.key));
    }

    [Fact]
    public void RecordsOutsideTheCatalogStayAndAreSavedAgain()
    {
        var store = Fresh();
        // retired_9 is not in the catalog. Its record must survive the next save and still count
        // as owned, or a player would lose the item.
        store.SetString(Key, """[{"key":"retired_9","own":true,"partsType":"top"}]""");
        UserCustomLoader.Instance.AddCustomItem("top_15");
        Assert.Equal("""[{"key":"retired_9","own":true,"partsType":"top"},{"key":"top_15","own":true,"partsType":"top"}]""", Stored(Key));
        Assert.True(UserCustomLoader.Instance.CheckOwn("retired_9"));
    }
}
