using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Texts of the publisher's panels: from the publisher table of the system language (Chinese or English), never the game's own table.</summary>
public static class PublisherText
{
    /// <summary>The key's text, formatted with the arguments.</summary>
    public static string Get(string key, params object?[] args) => LocalizationLanguage.Instance.GetText(key, args);

    /// <summary>A label showing the key's text, kept by a <see cref="MonoLanguage"/>.</summary>
    public static Label Label(Transform parent, string name, string key, float fontSize, Vector2 size, ColorF? color = null, bool adCoin = false)
    {
        var label = Ui.Label(parent, name, "", fontSize, size, color);
        Bind(label, key, adCoin);
        return label;
    }

    /// <summary>A button whose caption shows the key's text, kept by a <see cref="MonoLanguage"/>.</summary>
    public static Button Button(Transform parent, string name, Sprite? background, Vector2 size, string key, float fontSize, bool adCoin = false)
    {
        var button = Ui.Button(parent, name, background, size, " ", fontSize);
        if (button.GameObject.GetComponentInChildren<Label>() is { } caption) Bind(caption, key, adCoin);
        return button;
    }

    private static void Bind(Label label, string key, bool adCoin)
    {
        if (adCoin) label.RichText = true;
        label.GameObject.AddComponent(new MonoLanguage { key = key, isAdCoin = adCoin }).Apply();
    }
}
