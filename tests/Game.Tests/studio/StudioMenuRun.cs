using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.studio;

/// <summary>A fresh run of the studio scene over an empty store, a recording publisher backend and recorded sounds; "Custom" is a stub that counts its loads.</summary>
internal sealed class StudioMenuRun
{
    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly List<string> Sounds = new();
    public int CustomLoads;

    /// <param name="beforeLoad">Runs on the fresh store before the scene is built (saved characters, purchases, readiness).</param>
    public StudioMenuRun(Action<StudioMenuRun>? beforeLoad = null)
    {
        Host = new HeadlessHost(1f / 60f, 1242, 2208);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = Sdk;
        AdManager.Reset();
        TJ.Reset();
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        DialogServices.Current = new RecordingServices();
        UiSound.Player = Sounds.Add;
        TextDataContainer.FontLoader = () => null;
        beforeLoad?.Invoke(this);
        SceneManager.Register(GameScenes.Studio, scene => StudioScene.Build(scene));
        SceneManager.Register(GameScenes.Custom, _ => CustomLoads++);
        SceneManager.LoadScene(GameScenes.Studio);
        Host.Step(3);
    }

    public StudioCanvas Canvas => StudioMgr.Instance!.studioCanvas!;
    public StudioScrollMainPanel Menu => Canvas.studioScrollMainPanel!;
    public StudioScrollBasePanel Tab(StudioMenuCategory tab) => Menu.GetPanel(tab)!;
    public StudioCharacterScrollPanel Characters => (StudioCharacterScrollPanel)Tab(StudioMenuCategory.character);
    public StudioMainCategoryBtn TabBtn(StudioMenuCategory tab) => Menu.studioMainCategoryBtns.Single(b => b.menuCategory == tab);

    /// <summary>The shown buttons of a tab, in the order the player sees them.</summary>
    public List<StudioScrollBaseItemPanel> Shown(StudioMenuCategory tab) =>
        Tab(tab).parentTr!.GameObject.GetComponentsInChildren<StudioScrollBaseItemPanel>().ToList();

    /// <summary>The listed characters' labels in order, after the new-character button.</summary>
    public List<string> CharacterLabels =>
        Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().Select(b => b.nameText!.Text).ToList();

    public StudioScrollBaseItemPanel Item(string key) =>
        StudioLoader.Instance.GetStudioItemData(key) is { } item ? Tab(item.menuCategory).studioScrollBaseItemPanels.Single(b => b.studioItemData?.key == key) : throw new ArgumentException(key);

    /// <summary>The shown objects of the picture's object layer.</summary>
    public List<StudioObject> Objects =>
        SceneManager.FindObjectsOfType<StudioObject>().Where(o => o is not StudioObjectBg).ToList();

    public T Dialog<T>(PopUpType type) where T : PopUpBaseCanvas => (T)PopUpMgr.Instance!.GetPopUpBaseCanvas(type)!;

    /// <summary>Opens a tab as a tap on its button does.</summary>
    public void OpenTab(StudioMenuCategory tab)
    {
        TabBtn(tab).OnClickedBtn();
        Host.Step();
    }

    /// <summary>A pointer tap on an item button, wheeling its tab's list until the button is in view.</summary>
    public void Tap(StudioScrollBaseItemPanel btn)
    {
        var view = Tab(btn.studioItemData?.menuCategory ?? StudioMenuCategory.character).GetComponent<ScrollRect>()!.Viewport!;
        var centre = view.ScreenCenter();
        for (var i = 0; i < 50 && !Visible(view, btn); i++)
        {
            Host.PointerMove(centre.X, centre.Y);
            Host.Scroll(-1);
            Host.Step();
        }
        Assert.True(Visible(view, btn), $"{btn.studioItemData?.key} never came into view");
        Host.Click(btn.btn!);
        Host.Step();
    }

    private static bool Visible(RectTransform view, StudioScrollBaseItemPanel btn)
    {
        var r = view.WorldRect;
        var c = ((RectTransform)btn.Transform).ScreenCenter();
        return c.Y > r.YMin + 20f && c.Y < r.YMax - 20f;
    }

    /// <summary>Answers the waiting rewarded video of the position as the SDK would.</summary>
    public void AnswerVideo(ADNAME position, bool watched)
    {
        ServicesFixture.Answer(position.ToString(), watched ? (int)ADResult.Success : (int)ADResult.Failed, watched ? 1 : 0);
        Host.Step();
    }

    /// <summary>A saved character added to the store as the wardrobe's save does.</summary>
    public static UserCharacterState Save(string name = "")
    {
        var loader = UserCharacterLoader.Instance;
        var state = new UserCharacterState { idx = loader.GetUserCharacterStates().Count, name = name };
        loader.AddUserCharState(state);
        return state;
    }
}
