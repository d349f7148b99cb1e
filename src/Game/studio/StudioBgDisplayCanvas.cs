using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The background layer: one background object showing the background record.</summary>
public class StudioBgDisplayCanvas : StudioBaseDisplayCanvas
{
    public StudioObjectBg? studioObjectBg;

    public override void InitCanvas()
    {
        base.InitCanvas();
        studioObjectBg?.InitObj();
        UpdateCanvas();
    }

    /// <summary>Shows the background record, made with the default background when missing.</summary>
    public override void UpdateCanvas() => AddItem(UserStudioLoader.Instance.GetUserStudioObjectBgData());

    public override void AddItem(UserStudioObjectData _record)
    {
        var item = StudioLoader.Instance.GetStudioItemData(_record);
        if (item == null)
        {
            // A key the catalog no longer has: the default shows, the record keeps its key.
            Log.WarnOnce("studio-bg-" + _record.key, $"Studio: the background '{_record.key}' is not in the catalog; the default background shows instead.");
            item = StudioLoader.Instance.GetDefaultData(StudioObjectType.bg);
            if (item == null) return;
        }
        studioObjectBg?.SetData(item, _record);
    }

    /// <summary>The player picked a background: shown, then stored.</summary>
    public override void AddItem(StudioItemData _item)
    {
        if (studioObjectBg == null) return;
        var record = UserStudioLoader.Instance.GetUserStudioObjectBgData();
        studioObjectBg.SetData(_item, record);
        UserStudioLoader.Instance.UpdateStudioObj(record, studioObjectBg, "");
    }

    /// <summary>Shows the default background.</summary>
    public override void RemoveAll()
    {
        var item = StudioLoader.Instance.GetDefaultData(StudioObjectType.bg);
        if (item == null || studioObjectBg == null) return;
        studioObjectBg.SetData(item, UserStudioLoader.Instance.GetUserStudioObjectBgData());
    }
}
