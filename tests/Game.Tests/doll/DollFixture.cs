using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.doll;

/// <summary>Solid squares for chosen art paths (anything else has no picture), so a test knows what each doll layer draws.</summary>
internal sealed class SolidSprites : ISpriteSource
{
    private readonly Dictionary<string, (ColorF Color, float Side)> _paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    public SolidSprites Add(string artPath, ColorF color, float side = 100f)
    {
        _paths[artPath] = (color, side);
        return this;
    }

    public Sprite? GetSprite(string artPath)
    {
        if (!_paths.TryGetValue(artPath, out var p)) return null;
        if (!_made.TryGetValue(artPath, out var s))
            _made[artPath] = s = Sprite.Create(Texture.Solid(4, 4, p.Color, artPath), 4f / p.Side, artPath);
        return s;
    }
}

/// <summary>A fresh run with its own catalog object (items cache their pictures, so a doll test never shares them) and a doll.</summary>
internal sealed class DollRun : IDisposable
{
    public DollRun(SolidSprites? sprites = null, bool gl = false)
    {
        RecordFixture.Fresh();
        if (gl) OffscreenGraphics.Attach();
        CatalogSprites.Source = sprites ?? new SolidSprites();
        CustomLoader.Use(CustomSetting.Load());
    }

    public static CustomItemData Item(string key) => CustomLoader.Instance.GetCustomItemData(key)!;

    /// <summary>A doll with InitChar done, showing an empty character.</summary>
    public static Character NewDoll(int layer = 0)
    {
        var doll = DollBuilder.Build("Doll", null, layer);
        doll.InitChar();
        doll.SetUserCharacterState(new UserCharacterState());
        return doll;
    }

    /// <summary>Wears the item on the doll's record and picks it, as the screens do.</summary>
    public static void Pick(Character doll, string key)
    {
        var item = Item(key);
        UserCharacterLoader.Instance.WearItem(doll.userCharState, item);
        doll.SelectItem(item);
    }

    public static List<string> Keys(Character doll, CustomPartsType slot) => doll.userCharState.GetUserCustomCharacterState(slot).keys.ToList();

    public void Dispose()
    {
        CatalogSprites.Source = null;
        CustomLoader.Use(null);
        Graphics.Attach(null);
    }
}
