/*
 * Exercises the new-items dialog and the new-menu notice through what a player would see: active
 * cards, the picture, and the effect of the Close button. A test creates a DialogRun, builds its
 * dialog with PopUpTemplates and passes it to Manage before showing it. It then reads the dialog
 * itself along with the strip calls and sounds that the run recorded.
 */
namespace Sorbeline.Game.Tests.ui;

public class NewItemsPopupCanvasTests
{
    /// <summary>
    /// The ! is not checked at run time, so a null record would go into the list as null.
    /// </summary>
    private static List<CustomItemData> Items(params string[] keys) =>
        keys.Select(k => CustomLoader.Instance.GetCustomItemData(k)!).ToList();

    [Theory]
    [InlineData(6, 4)]
    [InlineData(4, 4)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void CardsShowTheFirstItemsAndTheRestAreHidden(int items, int shown)
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.NewItems(null, cards: 4);
        var mgr = run.Manage(dialog);
        // With all six keys and four cards, bag_2 and shoes_4 get no card; with two keys the last
        // two cards must be hidden.
        var keys = new[] { "coat_10", "onepiece_15", "wing_3", "skin_6", "bag_2", "shoes_4" }.Take(items).ToArray();
        var closed = 0;
        ((NewItemsPopupCanvas)mgr.GetPopUpBaseCanvas(PopUpType.new_items)!).SetItemData(Items(keys), () => closed++);
        run.Host.Step();
        Assert.True(dialog.GameObject.ActiveSelf);
        var cards = dialog.itemPanel.Cast<CustomItemPanel>().ToList();
        Assert.Equal(shown, cards.Count(c => c.GameObject.ActiveSelf));
        for (var i = 0; i < shown; i++) Assert.Equal(keys[i], cards[i].customItemData!.key);
        // The strip is switched once by showing; the second entry, false, may appear only after
        // Close.
        Assert.Equal(new[] { true }, run.Services.Strip);
        DialogRun.Child<Engine.Button>(dialog, "Close").Click();
        Assert.Equal(1, closed);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(new[] { "click" }, run.Sounds);
        Assert.Equal(new[] { true, false }, run.Services.Strip);
    }

    [Fact]
    public void AMissingRecordLeavesItsCardHidden()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.NewItems(null, cards: 3);
        run.Manage(dialog);
        // The null sits in the middle to show that its card stays as a gap and that filling goes
        // on with the third card.
        dialog.SetItemData([CustomLoader.Instance.GetCustomItemData("wing_3"), null, CustomLoader.Instance.GetCustomItemData("bag_2")], null);
        Assert.Equal(new[] { true, false, true }, dialog.itemPanel.Cast<CustomItemPanel>().Select(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void ANullListShowsAnEmptyPanel()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.NewItems(null, cards: 3);
        run.Manage(dialog);
        dialog.SetItemData(null, null);
        Assert.All(dialog.itemPanel.Cast<CustomItemPanel>(), c => Assert.False(c.GameObject.ActiveSelf));
        // The callback is null here, so Close has to hide the dialog without one.
        DialogRun.Child<Engine.Button>(dialog, "Close").Click();
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNewMenuNoticeShowsThePictureAndClosesWithSuccess()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.OpenNewMenu(null);
        var mgr = run.Manage(dialog);
        var icon = Engine.Sprite.Create(Engine.Texture.Create(new Engine.PixelImage(8, 8)));
        var results = new List<CallbackResult>();
        mgr.ShowUpPopup(PopUpType.open_new_menu, icon, results.Add);
        Assert.Same(icon, dialog.iconImg!.Sprite);
        DialogRun.Child<Engine.Button>(dialog, "Close").Click();
        Assert.Equal(new[] { CallbackResult.SUCCESS }, results);
        Assert.False(dialog.GameObject.ActiveSelf);
    }
}
