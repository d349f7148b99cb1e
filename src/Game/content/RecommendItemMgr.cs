using System.Collections;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Offers three locked video items for one rewarded video, 30 s after the screen starts and then every 90 s
/// while no offer is showing.
/// </summary>
/// <remarks>
/// Entry point for the screens: <see cref="OpenRecommondItem"/> on <see cref="Instance"/> (an offer now, if the
/// conditions hold); the panel is built by <see cref="DailyPanels"/>.
/// </remarks>
public class RecommendItemMgr : Component
{
    public const float FirstOfferDelay = 30f;
    public const float OfferInterval = 90f;
    /// <summary>An offer needs more candidates than this.</summary>
    public const int MinCandidates = 24;
    public const int ItemsPerOffer = 3;

    private static RecommendItemMgr? _instance;
    private readonly List<CustomItemData> _candidates = new();

    public RecommendItemPanel? recommendItemPanel;
    public readonly List<CustomItemData> itemList = new();

    /// <summary>The newest live manager.</summary>
    public static RecommendItemMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The draw of candidate indexes; tests give their own.</summary>
    internal static Func<int, int> Draw { get; set; } = Random.Shared.Next;

    protected override void Awake()
    {
        _instance = this;
        recommendItemPanel?.InitUI();
    }

    protected override void Start() => StartCoroutine(OfferLoop());

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private IEnumerator OfferLoop()
    {
        yield return new WaitForSeconds(FirstOfferDelay);
        while (true)
        {
            if (recommendItemPanel == null || !recommendItemPanel.GameObject.ActiveSelf) OpenRecommondItem();
            yield return new WaitForSeconds(OfferInterval);
        }
    }

    /// <summary>Makes an offer when the item video is available and more than 24 video items are still locked; true when one opened.</summary>
    public bool OpenRecommondItem()
    {
        if (!AdManager.Instance.GetDjMfzs) return false;
        itemList.Clear();
        _candidates.Clear();
        var owned = UserCustomLoader.Instance;
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
            if (item.currency == Currency.ad && !owned.CheckOwn(item)) _candidates.Add(item);
        if (_candidates.Count <= MinCandidates) return false;
        while (itemList.Count < ItemsPerOffer)
        {
            var item = _candidates[Draw(_candidates.Count)];
            if (!itemList.Contains(item)) itemList.Add(item);
        }
        recommendItemPanel?.OpenRecommondItem(itemList);
        return true;
    }
}
