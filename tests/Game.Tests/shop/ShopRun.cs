using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.shop;

/// <summary>A scene with the dialogs, the shop and the settings over an empty store, a recording publisher backend and recorded sounds.</summary>
internal sealed class ShopRun
{
    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly List<string> Sounds = new();
    public int StudioRefreshes;
    public SettingMgr? Settings;

    public ShopRun(Action? beforeLoad = null, SceneType sceneType = SceneType.custom)
    {
        Host = new HeadlessHost(1f / 60f, 1242, 2208);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart(withUser: false);
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = Sdk;
        AdManager.Reset();
        TJ.Reset();
        // past the first start's interstitial grace period
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        DialogServices.Current = new RecordingServices();
        UiSound.Player = Sounds.Add;
        TextDataContainer.FontLoader = () => null;
        beforeLoad?.Invoke();
        SceneManager.Register("ShopTest", _ =>
        {
            new GameObject("User").AddComponent(new User { curSceneType = sceneType });
            new GameObject("YuansHTPanel").AddComponent<YuansHTPanel>();
            var popUps = PopUpTemplates.BuildAll();
            ShopTemplates.Add(popUps, sceneType == SceneType.studio ? () => StudioRefreshes++ : null);
            Settings = SettingTemplates.Add();
        });
        SceneManager.LoadScene("ShopTest");
        Host.Step(3);
    }

    public ShopCanvas Shop => ShopMgr.Instance!.shopCanvas!;

    public ShopProductNonConsumePanel Product(string key) =>
        Shop.categoryBasePanels.SelectMany(c => c.shopProductBasePanels).OfType<ShopProductNonConsumePanel>().Single(p => p.productKey == key);

    public ShopCategoryBasePanel Category(ShopCategory category) => Shop.categoryBasePanels.Single(p => p.shopCategory == category);

    public T Dialog<T>(PopUpType type) where T : PopUpBaseCanvas => (T)PopUpMgr.Instance!.GetPopUpBaseCanvas(type)!;

    /// <summary>Opens the shop and lets the readiness test of the shown panels run.</summary>
    public void Open(Action? closed = null)
    {
        ShopMgr.Instance!.OpenShop(closed);
        Host.Step(2);
    }

    /// <summary>Shows a category as its tab does and lets its panels' readiness test run.</summary>
    public void ShowCategory(ShopCategory category)
    {
        Shop.categoryBtns.Single(b => b.shopCategory == category).OnClickedBtn();
        Host.Step(2);
    }

    /// <summary>A pointer tap on the buy button of a shown product.</summary>
    public void Buy(string key)
    {
        Host.Click(Product(key).productPurchaseBtn!.btn!);
        Host.Step();
    }

    /// <summary>Answers the waiting purchase video as the SDK would.</summary>
    public void AnswerVideo(bool watched)
    {
        ServicesFixture.Answer(ADNAME.shop_mfzs.ToString(), watched ? (int)ADResult.Success : (int)ADResult.Failed, watched ? 1 : 0);
        Host.Step();
    }

    public int Opened(ADNAME name) => Sdk.Opened.Count(p => p == name.ToString());

    public static bool Bought(string inAppKey) => UserProductLoader.Instance.CheckPurchasedNonConsumeState(inAppKey);
}
