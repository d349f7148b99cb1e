using System.Globalization;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A buy button that also shows the price before the discount, struck through.</summary>
public class ProductDiscountPurchaseBtn : ProductPurchaseBtn
{
    public Label? beforeDiscountPriceText;
    /// <summary>The price before the discount as a multiple of the price.</summary>
    public float multiPrice = 1f;

    /// <summary>The line drawn through the price before the discount; it takes the width of that text.</summary>
    public RectTransform? StrikeLine { get; set; }

    public override void SetData(ProductData? _pData)
    {
        base.SetData(_pData);
        if (beforeDiscountPriceText != null) beforeDiscountPriceText.Text = _pData == null ? "" : BeforeDiscount(_pData.price, multiPrice);
        FitStrikeLine();
    }

    protected override void OnEnable() => FitStrikeLine();

    private void FitStrikeLine()
    {
        if (StrikeLine == null || beforeDiscountPriceText == null) return;
        var width = beforeDiscountPriceText.PreferredWidth;
        StrikeLine.GameObject.SetActive(beforeDiscountPriceText.Text.Length > 0);
        if (width > 0f) StrikeLine.SizeDelta = new Vector2(width + 16f, StrikeLine.SizeDelta.Y);
    }

    /// <summary>The label with its leading amount multiplied ("1 video" × 3 → "3 videos"); a label without an amount stays as it is.</summary>
    public static string BeforeDiscount(string _price, float _multiPrice)
    {
        var end = 0;
        while (end < _price.Length && (char.IsAsciiDigit(_price[end]) || _price[end] == '.')) end++;
        if (end == 0 || !float.TryParse(_price.AsSpan(0, end), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)) return _price;
        var total = amount * _multiPrice;
        var unit = _price[end..];
        // the price labels count videos; the English unit takes its plural past one
        if (total != 1f && unit == " video") unit = " videos";
        return total.ToString("0.##", CultureInfo.InvariantCulture) + unit;
    }
}
