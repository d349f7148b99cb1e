using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.doll;

/// <summary>Solid squares for chosen art paths (anything else has no picture), so a test knows what each doll layer draws.</summary>
/// <remarks>Reloadable ones keep no CPU copy after upload and may leave the GPU when idle, as the art library's do; Reloads counts their way back.</remarks>
internal sealed class SolidSprites(bool reloadable = false) : ISpriteSource
{
    private readonly Dictionary<string, (ColorF Color, float Side)> _paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    /// <summary>Times each reloadable picture's pixels were given again.</summary>
    public Dictionary<string, int> Reloads { get; } = new(StringComparer.Ordinal);

    public SolidSprites Add(string artPath, ColorF color, float side = 100f)
    {
        _paths[artPath] = (color, side);
        return this;
    }

    public Sprite? GetSprite(string artPath)
    {
        if (!_paths.TryGetValue(artPath, out var p)) return null;
        if (!_made.TryGetValue(artPath, out var s))
            _made[artPath] = s = Sprite.Create(reloadable ? Reloadable(artPath, p.Color) : Texture.Solid(4, 4, p.Color, artPath), 4f / p.Side, artPath);
        return s;
    }

    private Texture Reloadable(string artPath, ColorF color)
    {
        PixelImage Square()
        {
            var image = new PixelImage(4, 4);
            image.Fill(color);
            return image;
        }
        var texture = Texture.Create(Square(), keepPixels: false, name: artPath);
        texture.Reload = () =>
        {
            Reloads[artPath] = Reloads.GetValueOrDefault(artPath) + 1;
            return Square();
        };
        return texture;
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
