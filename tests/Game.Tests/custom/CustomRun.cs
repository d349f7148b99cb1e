using Microsoft.Xna.Framework;
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.custom;

/// <summary>A fresh run of the wardrobe scene over an empty store, a recording publisher backend and recorded sounds; "Studio" is a stub that counts its loads.</summary>
internal sealed class CustomRun
{
    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly List<string> Sounds = new();
    public int StudioLoads;

    public CustomRun(Action? beforeLoad = null, int width = 1242, int height = 2208)
    {
        Host = new HeadlessHost(1f / 60f, width, height);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = Sdk;
        AdManager.Reset();
        TJ.Reset();
        DialogServices.Current = new RecordingServices();
        UiSound.Player = Sounds.Add;
        TextDataContainer.FontLoader = () => null;
        beforeLoad?.Invoke();
        SceneManager.Register(GameScenes.Custom, scene => CustomScene.Build(scene));
        SceneManager.Register(GameScenes.Studio, _ => StudioLoads++);
        SceneManager.LoadScene("custom");
        Host.Step(3);
    }

    public CustomMgr Mgr => CustomMgr.Instance!;
    public CustomCanvas Canvas => Mgr.customCanvas!;
    public CustomScrollItemPanel Panel => Canvas.scrolItemPanel!;
    public UserCharacterState Doll => CustomMgr.CurrentCharacter!;

    /// <summary>The item keys of the list, in order.</summary>
    public List<string> ListKeys => Panel.list.Select(i => i.key).ToList();

    public CustomPartsMenuBtn Tab(CustomMenuCategory category) => Canvas.customPartsMenuBtns.Single(t => t.menuCategory == category);

    /// <summary>A tap on the screen's button of that name (the corner buttons).</summary>
    public void Press(string name)
    {
        Host.Click(Canvas.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name));
        Host.Step();
    }

    /// <summary>Opens a tab as a tap on it does (the tab may be scrolled out of the row's view).</summary>
    public void OpenTab(CustomMenuCategory category)
    {
        Tab(category).OnClick();
        Host.Step();
    }

    /// <summary>The cell showing an item, scrolling the list to it first.</summary>
    public CustomPartsSelectBtn Cell(string key)
    {
        var index = ListKeys.IndexOf(key);
        Assert.True(index >= 0, $"{key} is not in the list ({string.Join(",", ListKeys)})");
        var list = Panel.recycleScrollRect!;
        list.ScrollToIndex(index);
        Host.Step();
        var cell = list.GetCell(index);
        Assert.NotNull(cell);
        return cell!.GetComponent<CustomPartsSelectBtn>()!;
    }

    /// <summary>A pointer tap on the cell of an item.</summary>
    public void Tap(string key)
    {
        Host.Click(Cell(key).button!);
        Host.Step();
    }

    public bool Wears(string key) => Doll.userCharacterCustomItemStates.Any(s => s.keys.Contains(key));

    /// <summary>Answers the waiting rewarded video as the SDK would.</summary>
    public void AnswerVideo(bool watched)
    {
        ServicesFixture.Answer(ADNAME.dj_mfzs.ToString(), watched ? (int)ADResult.Success : (int)ADResult.Failed, watched ? 1 : 0);
        Host.Step();
    }

    public static Vector2 Centre(Component c) => ((RectTransform)c.Transform).ScreenCenter();
}
