/*
 * Draws a slot that can hold several items at once by rebuilding its layers from the record's
 * keys. Picks and resets both end in UpdateParts, which hides the whole pool and then takes one
 * layer per key. A picked item must already be in the record, since the pick itself is not drawn
 * directly.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A stacked slot: every worn item on its own layer inside one sorting group, the latest on top; the layer pool only grows.</summary>
public class CharacterMultiParts : CharacterParts
{
    /// <summary>Parent of the stacked layers.</summary>
    public Transform? spriteParentTr;
    public SortingGroup? sortingGroup;
    public readonly List<PartsSprite> partsSpritePoolings = new();

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        sortingGroup = GameObject.GetComponentInChildren<SortingGroup>(true);
        if (sortingGroup == null) return;
        sortingGroup.SortingOrder = OrderLayer;
        sortingGroup.SortingLayerName = Character.SortingLayer;
    }

    public override void UpdateParts()
    {
        HideAll();
        var keys = Keys;
        for (var k = 0; k < keys.Count; k++)
        {
            var layer = TakeHidden();
            // Activated before the next key is handled, or TakeHidden would hand out the same
            // layer again.
            layer.ActiveSprite(true);
            layer.Transform.LocalPosition = Vector3.Zero;
            layer.SetSprite(Lookup(keys[k])?.sprite);
            // Order follows the key's position: three keys get 0, 1 and 2 within the group, so the
            // last one is on top.
            layer.SetSortingOrder(k);
        }
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        if (_cItemData == null || _cItemData.partsType != partsType) return;
        if (_cItemData.isReset) ResetParts();
        else UpdateParts();
    }

    public override void ResetParts()
    {
        base.ResetParts();
        HideAll();
        // Redraws whatever keys the record holds after the reset; being virtual, it also lets a
        // subclass refresh its extra layer.
        UpdateParts();
    }

    private void HideAll()
    {
        foreach (var layer in partsSpritePoolings) layer.ActiveSprite(false);
    }

    private PartsSprite TakeHidden()
    {
        foreach (var layer in partsSpritePoolings)
            if (!layer.GameObject.ActiveSelf) return layer;
        var parent = spriteParentTr ?? Transform;
        var made = DollBuilder.NewLayer(CustomLoader.Instance.GetPartsSprite(), parent);
        made.InitSprite();
        partsSpritePoolings.Add(made);
        return made;
    }
}
