using System.Collections;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Renders portraits: a square camera on a transparent ground that sees one object layer and draws into a target of
/// its own, read back as a 512 × 512 sprite. It frames a doll of the scene (the wardrobe's), or a hidden doll of its
/// own that it dresses for each character (the title, the studio), or, with a framing of its own, the thumbnail layers.
/// </summary>
public sealed class PortraitRenderer : Component
{
    /// <summary>Side of every portrait in pixels.</summary>
    public const int PortraitSize = 512;

    /// <summary>The object layer of the hidden doll; only its camera draws it.</summary>
    public const int HiddenLayer = 8;

    /// <summary>Half the height a portrait shows of an unscaled doll: the whole 800 × 1200 doll canvas with a small margin.</summary>
    public const float DollHalfHeight = 620f;

    // Far from any screen's content, so no other camera ever sees the hidden doll.
    private static readonly Vector3 HiddenOrigin = new(-20_000f, 0f, 0f);

    private Coroutine? _job;

    /// <summary>The square camera; it renders only when asked.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The hidden doll dressed for each portrait, or null when the renderer frames a doll of the scene.</summary>
    public Character? Doll { get; private set; }

    /// <summary>True while a character's portrait is being made.</summary>
    public bool IsRendering => _job != null;

    /// <summary>A renderer with a hidden doll of its own, under the parent.</summary>
    public static PortraitRenderer CreateHidden(Transform? parent = null, int targetSize = PortraitSize, string name = "PortraitRenderer")
    {
        var root = new GameObject(name);
        if (parent != null) root.Transform.SetParent(parent);
        var doll = DollBuilder.Build("PortraitCharacter", root.Transform, HiddenLayer);
        doll.Transform.LocalPosition = HiddenOrigin;
        var renderer = Attach(root, HiddenOrigin, HiddenLayer, DollHalfHeight, targetSize, "portrait");
        renderer.Doll = doll;
        return renderer;
    }

    /// <summary>A renderer framing a doll of the scene: the doll's place under the parent, its scale and its object layer.</summary>
    public static PortraitRenderer ForDoll(Transform parent, Vector3 dollPosition, float dollScale, int dollLayer, string targetName) =>
        Attach(parent.GameObject, dollPosition, dollLayer, DollHalfHeight * dollScale, PortraitSize, targetName);

    /// <summary>A renderer on the object itself that sees every layer within the half height: the thumbnail maker's framing.</summary>
    public static PortraitRenderer ForLayers(GameObject host, float halfHeight, int targetSize, string targetName)
    {
        var renderer = host.AddComponent<PortraitRenderer>();
        renderer.Camera = SquareCamera(host, -1, halfHeight, targetSize, targetName);
        return renderer;
    }

    private static PortraitRenderer Attach(GameObject holder, Vector3 position, int layer, float halfHeight, int targetSize, string targetName)
    {
        var camGo = new GameObject("CaptureCamera") { Layer = layer };
        camGo.Transform.SetParent(holder.Transform);
        camGo.Transform.LocalPosition = position;
        var renderer = holder.AddComponent<PortraitRenderer>();
        renderer.Camera = SquareCamera(camGo, 1 << layer, halfHeight, targetSize, targetName);
        return renderer;
    }

    private static Camera SquareCamera(GameObject go, int cullingMask, float halfHeight, int targetSize, string targetName)
    {
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = halfHeight;
        cam.BackgroundColor = ColorF.Clear;
        cam.CullingMask = cullingMask;
        cam.TargetTexture = new RenderTexture(targetSize, targetSize, targetName);
        return cam;
    }

    /// <summary>Asks the camera to draw once in this frame; read the result in a later frame.</summary>
    public void RenderOnce() => Camera.RenderOnce();

    /// <summary>The last drawing as a new 512 × 512 sprite (a target of another shape is stretched to the square), or null without a target.</summary>
    /// <remarks>
    /// The copy is made on the GPU and kept there: no read-back waits for the queued drawing and no CPU copy
    /// stays behind (reading its pixels, for a file, reads them from the GPU then). Without a device it is a
    /// transparent square.
    /// </remarks>
    public Sprite? ReadSprite()
    {
        if (Camera.TargetTexture is not { } target) return null;
        var copy = new RenderTexture(PortraitSize, PortraitSize, target.Name);
        if (Graphics.Blit(target, copy)) return TextureFunction.GetTexture2dToSprite(copy);
        copy.Dispose();
        return TextureFunction.GetTexture2dToSprite(TextureFunction.GetTextureFromRender(target, PortraitSize));
    }

    /// <summary>Shows or hides the hidden doll and the camera.</summary>
    public void ShowHidden(bool _b)
    {
        Doll?.GameObject.SetActive(_b);
        Camera.GameObject.SetActive(_b);
    }

    /// <summary>The portrait of a character with the hidden doll, over three frames: <paramref name="done"/> gets the new sprite, which belongs to the caller. One at a time.</summary>
    public void RenderCharacter(UserCharacterState state, Action<Sprite?> done)
    {
        if (_job != null) Log.Warn("PortraitRenderer: a portrait started before the previous one ended.");
        _job = StartCoroutine(Character(state, done));
    }

    private IEnumerator Character(UserCharacterState state, Action<Sprite?> done)
    {
        ShowHidden(true);
        var worn = DollPictures();
        Doll?.SetUserCharacterState(state);
        Doll?.UpdateChar();
        RenderOnce();
        yield return null;
        yield return null;
        var sprite = ReadSprite();
        _job = null;
        // Portraits one after another dress the doll in ever other pictures: those of the last outfit this one does
        // not wear leave the GPU now, not 10 s later, unless something else drew them meanwhile.
        var wearing = DollPictures();
        foreach (var picture in worn)
            if (!wearing.Contains(picture)) picture.ReleaseIfIdle(PartsIdleFrames);
        done(sprite);
        ShowHidden(false);
    }

    /// <summary>Frames a picture the hidden doll wore may have gone undrawn elsewhere before it leaves the GPU with its outfit: the frames of one portrait.</summary>
    public const int PartsIdleFrames = 2;

    private HashSet<Texture> DollPictures()
    {
        var pictures = new HashSet<Texture>();
        if (Doll == null) return pictures;
        foreach (var r in Doll.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.Sprite is { } s) pictures.Add(s.Texture);
        return pictures;
    }

    protected override void OnDestroy() => Camera?.TargetTexture?.Dispose();
}
