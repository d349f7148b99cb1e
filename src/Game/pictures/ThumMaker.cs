using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The authoring tool that renders item thumbnails to PNG files: explicit jobs, or every catalog item of one slot.</summary>
/// <remarks>Run by --make-thumbs DIR, which writes into the folder the user names and refuses the install folder.</remarks>
public class ThumMaker : Component
{
    /// <summary>Side of a thumbnail in pixels.</summary>
    public const int ThumSize = 256;

    /// <summary>World units the thumbnail camera shows across.</summary>
    public const float FrameUnits = 512f;

    /// <summary>Part of the square a picture's longer side fills.</summary>
    public const float FillRatio = 0.88f;

    public Camera? captureCamera;
    public ThumInfo[] thumInfos = [];
    public SpriteRenderer? spriteRdr;
    public SpriteRenderer? addRdr;
    public SpriteRenderer? hatRdr;
    public SpriteRenderer? capeRdr;
    public CustomPartsType partsType;
    /// <summary>The folder the files go to.</summary>
    public string dirPath = "";

    /// <summary>True while a run is going.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Files written by this tool, in order.</summary>
    public List<string> Written { get; } = new();

    public void OnClickedCapture()
    {
        if (IsRunning) return;
        IsRunning = true;
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        Log.Info("썸네일 제작 시작 !! ");
        var jobs = thumInfos.Length > 0 ? thumInfos : CatalogJobs();
        // the second layer sits where the doll draws it: under the dress, over the hair
        if (addRdr != null) addRdr.SortingOrder = CustomLoader.Instance.GetCustomPartsInfo(partsType) is { addSpriteOrder: < 0 } ? -1 : 1;
        foreach (var job in jobs)
        {
            if (spriteRdr != null) spriteRdr.Sprite = job.sprite;
            if (addRdr != null) addRdr.Sprite = job.subSprite;
            if (hatRdr != null) hatRdr.Sprite = job.hatSprite;
            if (capeRdr != null) capeRdr.Sprite = job.capeSprite;
            Frame();
            captureCamera?.RenderOnce();
            // read once the drawing of this frame is done, whether the run began inside a frame or between two
            yield return new WaitForEndOfFrame();
            var name = job.key.Length > 0 ? job.key : job.sprite?.Name ?? "";
            if (captureCamera?.TargetTexture is { } target) SaveTextureToPNGFile(target, dirPath, Path.GetFileName(name));
            yield return null;
            yield return null;
        }
        Log.Info("썸네일 제작 끝 !! ");
        IsRunning = false;
    }

    private ThumInfo[] CatalogJobs()
    {
        var items = CustomLoader.Instance.GetCustomItemDatas(partsType) ?? [];
        var art = ArtLibrary.Current;
        var jobs = new List<ThumInfo>();
        foreach (var item in items)
        {
            // Skin items are colours on the fixed body; a picture the art does not have would only give its stand-in.
            if (art != null && !art.Exists(item.spritePath))
            {
                Log.Warn($"ThumMaker: {item.key} has no picture ({item.spritePath}); no thumbnail.");
                continue;
            }
            jobs.Add(new ThumInfo { key = item.key, sprite = item.sprite, subSprite = item.subSprite, hatSprite = item.hatSprite, capeSprite = item.capeSprite });
        }
        return jobs.ToArray();
    }

    // Each picture fills the square with a margin: the layers' trimmed bounds, centred and scaled together.
    private void Frame()
    {
        var layers = new[] { spriteRdr, addRdr, hatRdr, capeRdr }.Where(r => r is { Sprite: not null }).ToList();
        foreach (var r in layers)
        {
            r!.Transform.LocalScale = Vector3.One;
            r.Transform.LocalPosition = Vector3.Zero;
        }
        if (layers.Count == 0) return;
        var box = layers.Select(r => r!.Bounds).Aggregate((a, b) => Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
        var scale = FrameUnits * FillRatio / MathF.Max(1f, MathF.Max(box.Width, box.Height));
        foreach (var r in layers)
        {
            r!.Transform.LocalScale = new Vector3(scale, scale, 1f);
            r.Transform.LocalPosition = new Vector3(-box.Center.X * scale, -box.Center.Y * scale, 0f);
        }
    }

    /// <summary>Writes the texture as dirPath/fileName.png, replacing a file of that name; nothing for an empty folder or a name that is not a plain file name.</summary>
    public void SaveTextureToPNGFile(Texture _texture, string _dirPath, string _fileName)
    {
        if (_dirPath.Length == 0) return;
        if (_fileName.Length == 0 || _fileName is "." or ".." || _fileName != Path.GetFileName(_fileName))
        {
            Log.Warn($"ThumMaker: \"{_fileName}\" is not a file name; nothing written.");
            return;
        }
        Directory.CreateDirectory(_dirPath);
        Log.Info("OnClickedCapture");
        using var copy = new RenderTexture(_texture.Width, _texture.Height, "thum copy");
        var pixels = Graphics.Blit(_texture, copy) ? copy.ReadPixels() : _texture.ReadPixels();
        if (pixels == null)
        {
            Log.Warn($"ThumMaker: {_fileName} could not be read back; nothing written.");
            return;
        }
        var path = Path.Combine(_dirPath, _fileName + ".png");
        File.WriteAllBytes(path, Png.Encode(pixels));
        Written.Add(path);
    }

    /// <summary>Builds the tool's objects in the active scene: a square transparent camera and the layers (the cape behind, the headwear on top).</summary>
    public static ThumMaker Create(string dirPath)
    {
        var root = new GameObject("ThumMaker");
        var cam = PortraitRenderer.ForLayers(root, FrameUnits / 2f, ThumSize, "thum").Camera;
        cam.Enabled = false;
        SpriteRenderer Layer(string name, int order)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            return r;
        }
        return root.AddComponent(new ThumMaker { captureCamera = cam, spriteRdr = Layer("Main", 0), addRdr = Layer("Add", 1), hatRdr = Layer("Hat", 2), capeRdr = Layer("Cape", -2), dirPath = dirPath });
    }

    /// <summary>The --make-thumbs verb: every wardrobe slot's thumbnails into the folder; 0 when done, 2 for a folder inside the install folder, 1 without a graphics device.</summary>
    public static int MakeThumbs(string dir, AppPaths paths)
    {
        var target = Path.GetFullPath(dir);
        if (FileAccessCheck.IsInside(target, AppContext.BaseDirectory))
        {
            Console.Error.WriteLine($"sorbeline: --make-thumbs writes into a folder of yours, not into the install folder ({AppContext.BaseDirectory.TrimEnd('/')}).");
            return 2;
        }
        var host = new HeadlessHost();
        try { OffscreenGraphics.Attach(); }
        catch (Exception e) when (e is InvalidOperationException or Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or DllNotFoundException)
        {
            Console.Error.WriteLine($"sorbeline: --make-thumbs needs a display to draw on ({e.Message}).");
            return 1;
        }
        ArtLibrary.Current ??= GameArt.Create(paths.CacheDir);
        CatalogSprites.Source ??= ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        var maker = Create(target);
        foreach (var info in CustomLoader.Instance.GetCustomSetting().customPartsInfos)
        {
            maker.partsType = info.partsType;
            maker.OnClickedCapture();
            host.StepUntil(() => !maker.IsRunning, 100_000);
        }
        foreach (var file in maker.Written) Console.WriteLine(file);
        Graphics.Attach(null);
        return 0;
    }
}
