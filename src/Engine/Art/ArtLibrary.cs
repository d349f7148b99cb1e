using System.Collections.Concurrent;

namespace Sorbeline.Engine;

/// <summary>Loads pictures by art path ("Custom/hair_front_3"): renders the SVG once, trims it, caches it on disk and in memory. Needs no graphics device.</summary>
/// <remarks>Thread-safe: Get may be called from any thread; each picture is rendered at most once per library.</remarks>
public sealed class ArtLibrary
{
    private readonly ConcurrentDictionary<string, Lazy<ArtImage>> _images = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Path, float Scale), Lazy<Sprite>> _shrunk = new();
    private readonly ConcurrentDictionary<string, Lazy<ArtImage?>> _rendering = new(StringComparer.Ordinal);
    private readonly ArtCache? _cache;
    private readonly ArtSourceIndex? _index;
    private int _renderCount;
    private int _cacheHits;

    /// <summary>Makes a library over an art folder; cacheDir null keeps rendered pictures in memory only.</summary>
    public ArtLibrary(string artRoot, string? cacheDir, float scale = 1f)
    {
        if (!(scale > 0 && scale <= 8)) throw new ArgumentOutOfRangeException(nameof(scale));
        ArtRoot = Path.GetFullPath(artRoot);
        Scale = scale;
        if (cacheDir != null)
        {
            _cache = new ArtCache(cacheDir);
            _index = new ArtSourceIndex(cacheDir, ArtCache.VersionTag);
        }
    }

    /// <summary>The library the game draws from, set once at start.</summary>
    public static ArtLibrary? Current { get; set; }

    /// <summary>The folder holding the SVG sources.</summary>
    public string ArtRoot { get; }
    /// <summary>Default pixels per SVG unit.</summary>
    public float Scale { get; }
    /// <summary>Optional per-path render scale (falls back to Scale when it answers null).</summary>
    public Func<string, float?>? ScaleForPath { get; init; }
    /// <summary>Canvas size in SVG units of a picture that cannot be read, so its stand-in has the size the real one would have; 256 × 256 when unset.</summary>
    public Func<string, (int Width, int Height)>? PlaceholderCanvas { get; init; }
    /// <summary>Pictures rasterized by this library (not loaded from the cache).</summary>
    public int RenderCount => _renderCount;
    /// <summary>Pictures loaded from the disk cache by this library.</summary>
    public int CacheHits => _cacheHits;

    /// <summary>The picture at the art path (with or without ".svg"); a missing or unreadable one logs once and gives the placeholder.</summary>
    public ArtImage Get(string path)
    {
        var key = Normalize(path);
        return _images.GetOrAdd(key, k => new Lazy<ArtImage>(() => Load(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>The picture as a sprite whose origin is the centre of its full canvas, so layers drawn on one canvas line up; made once per path.</summary>
    /// <remarks>
    /// The library keeps no CPU copy for a sprite it made (unless Get asked for one). A picture the disk cache
    /// holds is placed from its entry's header and its pixels are read when it is first drawn: screens make
    /// sprites for far more pictures than they show (every tab's items), and the pixels of those never drawn
    /// stayed in memory.
    /// </remarks>
    public Sprite GetSprite(string path) => SpriteOf(path, loaded: false);

    /// <summary>GetSprite with the pixels read now, on the calling thread, so the first drawing finds them (pictures made ahead in the background); a sprite made before keeps how it was made.</summary>
    public Sprite GetLoadedSprite(string path) => SpriteOf(path, loaded: true);

    private Sprite SpriteOf(string path, bool loaded) =>
        _sprites.GetOrAdd(Normalize(path), k => new Lazy<Sprite>(() => MakeSprite(k, loaded), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>The picture shrunk to a smaller scale (pixels per SVG unit) for a small view of it, such as a card: the same size in world units and the same origin, with fewer pixels; made once per path and scale and kept in the disk cache beside the full picture.</summary>
    /// <remarks>A scale not below the path's own answers the full sprite. The small picture is averaged down from the full rendering, never rendered again from the SVG.</remarks>
    public Sprite GetSprite(string path, float scale)
    {
        var key = Normalize(path);
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale));
        if (scale >= ScaleOf(key)) return GetSprite(key);
        return _shrunk.GetOrAdd((key, scale), k => new Lazy<Sprite>(() =>
        {
            var sprite = LoadShrunk(k.Path, k.Scale).ToSprite();
            sprite.Texture.Reload = () => LoadShrunk(k.Path, k.Scale).Image;
            sprite.Texture.OwnsPixels = true;
            return sprite;
        }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Takes the path's picture from a rendering done elsewhere (a memory-only library over the same art folder and scales, started before this library could be made); the sprite asked for waits for it and the picture is stored in the cache as if rendered here. A rendering that fails or gives another picture falls back to the usual load.</summary>
    public void Adopt(string path, Task<ArtImage?> rendering)
    {
        var key = Normalize(path);
        _sprites.TryAdd(key, new Lazy<Sprite>(() => MakeSprite(key, loaded: true, Adopted(key, rendering)), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    private ArtImage? Adopted(string key, Task<ArtImage?> rendering)
    {
        ArtImage? image;
        try { image = rendering.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"art: {key}.svg rendered ahead failed ({e.GetBaseException().Message}); loading it again");
            return null;
        }
        var file = FileOf(key);
        if (image == null || image.IsPlaceholder || image.Path != key || image.Scale != ScaleOf(key) || file == null) return null;
        if (_cache == null) return image;
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var hash = ArtCache.Key(text, image.Scale);
        if (ArtSourceIndex.StampOf(file) is { } stamp) _index!.Record(key, stamp, image.Scale, hash);
        if (!_cache.Has(hash)) _cache.Store(hash, image);
        return image;
    }

    private Sprite MakeSprite(string key, bool loaded, ArtImage? given = null)
    {
        var held = given == null && _images.ContainsKey(key);
        if (given == null && !held && !loaded && CachedLayout(key) is { } layout)
            return layout.ToSprite(Texture.Deferred(layout.Width, layout.Height, () => Load(key).Image, key), key);
        var sprite = (given ?? (held ? _images[key].Value : Load(key))).ToSprite();
        // An idle picture's GPU copy may be released; it comes back from the disk cache when drawn again.
        if (!held)
        {
            sprite.Texture.Reload = () => Load(key).Image;
            sprite.Texture.OwnsPixels = true;
        }
        return sprite;
    }

    /// <summary>The art paths whose sprites were made (or are being made) so far, without ".svg".</summary>
    public IReadOnlyCollection<string> SpritePaths => (IReadOnlyCollection<string>)_sprites.Keys;

    /// <summary>True when the SVG source of the path exists.</summary>
    public bool Exists(string path)
    {
        var file = FileOf(Normalize(path));
        return file != null && File.Exists(file);
    }

    /// <summary>Loads or renders the pictures in parallel on every core, so later Get calls return at once.</summary>
    public void Preload(IEnumerable<string> paths)
    {
        Parallel.ForEach(paths, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, p => Get(p));
    }

    /// <summary>Fills the disk cache in the background (half the cores, leaving the rest to the game and the GL rasterizer) so later requests load instead of rendering; keeps nothing in memory. Does nothing without a cache.</summary>
    /// <param name="paths">The pictures to have ready.</param>
    /// <param name="pruneOthers">Afterwards delete every cache entry that none of these pictures uses (left by edited or removed art); pass true only with the whole art set.</param>
    /// <param name="shrunk">Pictures also wanted at a smaller scale (see GetSprite with a scale), whose small copies are made and kept too.</param>
    public Task WarmAsync(IEnumerable<string> paths, bool pruneOthers = false, IEnumerable<(string Path, float Scale)>? shrunk = null)
    {
        if (_cache == null) return Task.CompletedTask;
        var list = paths.ToList();
        var small = shrunk?.ToList();
        return Task.Run(() => Warm(list, pruneOthers, small));
    }

    /// <summary>WarmAsync's work on the calling thread (and half the cores): returns when the cache holds every picture.</summary>
    public void Warm(IEnumerable<string> paths, bool pruneOthers = false, IEnumerable<(string Path, float Scale)>? shrunk = null)
    {
        var cache = _cache;
        if (cache == null) return;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        var used = new ConcurrentDictionary<string, byte>(StringComparer.Ordinal);
        Parallel.ForEach(paths.Select(Normalize), options, p =>
        {
            if (WarmOne(p) is { } hash) used[hash] = 0;
        });
        if (shrunk != null)
            Parallel.ForEach(shrunk.Select(v => (Path: Normalize(v.Path), v.Scale)).Where(v => v.Scale < ScaleOf(v.Path)), options, v =>
            {
                if (WarmOne(v.Path) is not { } hash) return;
                used[hash] = 0;
                var key = ArtCache.ShrunkKey(hash, v.Scale);
                if (!cache.Has(key) && cache.TryLoad(hash, v.Path) is { } full) cache.Store(key, full.Shrunk(v.Scale));
                used[key] = 0;
            });
        if (pruneOthers) cache.Prune(used.Keys.ToHashSet(StringComparer.Ordinal));
        _index?.SaveIfChanged();
    }

    /// <summary>The art paths of every SVG under a folder of the art root (recursively), sorted, without ".svg".</summary>
    public IReadOnlyList<string> List(string folder = "")
    {
        var dir = Path.Combine(ArtRoot, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ArtRoot, f).Replace('\\', '/'))
            .Select(f => f[..^4])
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Forgets the pictures held in memory (the disk cache stays).</summary>
    public void Clear()
    {
        _images.Clear();
        _sprites.Clear();
        _shrunk.Clear();
    }

    private static string Normalize(string path)
    {
        var p = path.Replace('\\', '/').TrimStart('/');
        if (p.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) p = p[..^4];
        return p;
    }

    private string? FileOf(string key)
    {
        if (key.Length == 0 || key.Split('/').Any(s => s is "" or "." or "..")) return null;
        var full = Path.GetFullPath(Path.Combine(ArtRoot, key + ".svg"));
        return full.StartsWith(ArtRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private float ScaleOf(string key) => ScaleForPath?.Invoke(key) ?? Scale;

    // The layout of a picture whose file is unchanged since the cache entry was recorded; null when it must be read (or rendered).
    private ArtLayout? CachedLayout(string key)
    {
        if (_cache == null || FileOf(key) is not { } file) return null;
        return ArtSourceIndex.StampOf(file) is { } stamp && _index!.Find(key, stamp, ScaleOf(key)) is { } known ? _cache.TryReadLayout(known) : null;
    }

    private ArtImage Load(string key) => LoadKeyed(key).Image;

    // The picture with its cache key (null for a stand-in, or where the key is not known).
    private (ArtImage Image, string? Hash) LoadKeyed(string key)
    {
        var scale = ScaleOf(key);
        var file = FileOf(key);
        if (file == null) return (Missing(key, scale, "not a path inside the art folder", null), null);
        // A file unchanged since its entry was recorded is found in the cache without reading its text.
        var stamp = _index != null ? ArtSourceIndex.StampOf(file) : null;
        if (stamp is { } seen && _index!.Find(key, seen, scale) is { } known && _cache!.TryLoad(known, key) is { } indexed)
        {
            Interlocked.Increment(ref _cacheHits);
            return (indexed, known);
        }
        var (text, hash, why) = ReadKeyed(key, file, stamp, scale);
        if (text == null) return (Missing(key, scale, why, null), null);
        var cached = _cache?.TryLoad(hash!, key);
        if (cached != null)
        {
            Interlocked.Increment(ref _cacheHits);
            return (cached, hash);
        }
        var image = RenderOnce(key, text, hash!, scale);
        if (image == null) return (Missing(key, scale, "not a readable SVG", text), null);
        // pictures with the same content share one rendering; each keeps its own name
        return (image.Path == key ? image : new ArtImage(key, image.Pixels, image.Width, image.Height, image.OffsetX, image.OffsetY, image.FullWidth, image.FullHeight, image.Scale), hash);
    }

    // The file's text and the cache key it gives (recorded in the index); no text when it cannot be read, and why.
    private (string? Text, string? Hash, string Why) ReadKeyed(string key, string file, ArtSourceIndex.Stamp? stamp, float scale)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null, e is FileNotFoundException or DirectoryNotFoundException ? "missing" : e.Message);
        }
        var hash = ArtCache.Key(text, scale);
        if (stamp is { } read) _index!.Record(key, read, scale, hash);
        return (text, hash, "");
    }

    // The small copy from the disk cache (found by its source's key), else shrunk from the full picture (held, cached or rendered) and stored.
    private ArtImage LoadShrunk(string key, float scale)
    {
        string? known = null;
        if (_cache != null && FileOf(key) is { } file)
        {
            var own = ScaleOf(key);
            var stamp = ArtSourceIndex.StampOf(file);
            known = (stamp is { } seen ? _index!.Find(key, seen, own) : null) ?? ReadKeyed(key, file, stamp, own).Hash;
            if (known != null && _cache.TryLoad(ArtCache.ShrunkKey(known, scale), key) is { } small)
            {
                Interlocked.Increment(ref _cacheHits);
                return small;
            }
        }
        var (full, hash) = _images.TryGetValue(key, out var held) ? (held.Value, known) : LoadKeyed(key);
        // a stand-in stays as it is: its checker is what shows the gap
        if (full.IsPlaceholder) return full;
        var shrunk = full.Shrunk(scale);
        if (hash != null) _cache?.Store(ArtCache.ShrunkKey(hash, scale), shrunk);
        return shrunk;
    }

    // One rendering per content hash at a time: a request that arrives while the same picture is being rendered (by the warm-up, say) waits for it.
    private ArtImage? RenderOnce(string key, string text, string hash, float scale)
    {
        var job = _rendering.GetOrAdd(hash, _ => new Lazy<ArtImage?>(() =>
        {
            // another rendering of the same content may have finished since this request missed the cache
            var stored = _cache?.TryLoad(hash, key);
            if (stored != null)
            {
                Interlocked.Increment(ref _cacheHits);
                return stored;
            }
            var image = SvgRasterizer.Render(key, text, scale);
            if (image == null) return null;
            Interlocked.Increment(ref _renderCount);
            _cache?.Store(hash, image);
            return image;
        }, LazyThreadSafetyMode.ExecutionAndPublication));
        try
        {
            return job.Value;
        }
        finally
        {
            _rendering.TryRemove(KeyValuePair.Create(hash, job));
        }
    }

    // Makes sure the picture's cache entry exists; answers its hash, or null for a picture that cannot be read.
    private string? WarmOne(string key)
    {
        var file = FileOf(key);
        if (file == null) return null;
        var scale = ScaleOf(key);
        var stamp = ArtSourceIndex.StampOf(file);
        if (stamp is { } seen && _index!.Find(key, seen, scale) is { } known && _cache!.Has(known)) return known;
        var (text, hash, _) = ReadKeyed(key, file, stamp, scale);
        if (text == null || hash == null) return null;
        if (!_images.ContainsKey(key) && !_sprites.ContainsKey(key) && !_cache!.Has(hash)) RenderOnce(key, text, hash, scale);
        return hash;
    }

    private ArtImage Missing(string key, float scale, string why, string? text)
    {
        Log.WarnOnce("art:" + key, $"art: {key}.svg {why}; drawing a placeholder");
        var (w, h) = (text != null ? ViewBoxOf(text) : null) ?? PlaceholderCanvas?.Invoke(key) ?? (256, 256);
        return SvgRasterizer.Placeholder(key, (int)MathF.Ceiling(w * scale), (int)MathF.Ceiling(h * scale), scale);
    }

    // A broken file may still say how big it meant to be.
    private static (int, int)? ViewBoxOf(string text)
    {
        var m = System.Text.RegularExpressions.Regex.Match(text, "viewBox\\s*=\\s*\"\\s*[-\\d.]+[\\s,]+[-\\d.]+[\\s,]+([\\d.]+)[\\s,]+([\\d.]+)");
        if (!m.Success) return null;
        var ok = float.TryParse(m.Groups[1].Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var w)
            & float.TryParse(m.Groups[2].Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var h);
        return ok && w >= 1 && h >= 1 && w <= 8192 && h <= 8192 ? ((int)w, (int)h) : null;
    }
}
