using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine;

/// <summary>Batched drawing of textured quads with tint and clipping into the current target; given to cameras' sprites and to overlays.</summary>
/// <remarks>
/// Positions are in the context's space: world units for a camera, surface pixels (origin bottom left,
/// y up) for overlays. <see cref="Transform"/> is applied to every position before the projection.
/// Tints are straight-alpha colours; they are premultiplied here, matching premultiplied textures and
/// BlendState.AlphaBlend. It also serves FontStashSharp as a glyph renderer.
/// The draw pass's context records its batches instead of sending them; the pass compares a frame's
/// recording with the last one shown and sends it (<see cref="Replay"/>) only when they differ.
/// </remarks>
public sealed class DrawContext : IFontStashRenderer2
{
    private const int MaxQuads = 2048;
    private static readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly short[] _indices = BuildIndices();

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly List<Rectangle> _clips = new();
    private readonly Texture _white;
    private int _quads;
    private Texture2D? _batchTexture;
    private BlendState _blend = BlendState.AlphaBlend;
    private SamplerState? _batchSampler;
    private int _targetHeight;
    private Rectangle _fullScissor;
    private bool _begun;
    private RenderTarget2D? _target;
    private Rectangle _viewport;
    private FrameRecording _recording = new();
    private FrameRecording _shown = new();

    // One frame's batches: the state each was drawn with and its quads, copied.
    private sealed class FrameRecording
    {
        public readonly List<RecordedBatch> Batches = new();
        public VertexPositionColorTexture[] Vertices = new VertexPositionColorTexture[MaxQuads * 4];
        public int VertexCount;
        public bool Valid;

        public void Clear() { Batches.Clear(); VertexCount = 0; Valid = true; }

        public bool SameAs(FrameRecording other)
        {
            if (!Valid || !other.Valid || Batches.Count != other.Batches.Count || VertexCount != other.VertexCount) return false;
            for (var i = 0; i < Batches.Count; i++)
                if (!Batches[i].SameAs(other.Batches[i])) return false;
            return System.Runtime.InteropServices.MemoryMarshal.AsBytes(Vertices.AsSpan(0, VertexCount))
                .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(other.Vertices.AsSpan(0, VertexCount)));
        }
    }

    private readonly record struct RecordedBatch(RenderTarget2D Target, Rectangle Viewport, Rectangle Scissor, BlendState Blend,
        SamplerState Sampler, Matrix Projection, Texture2D Texture, int FirstVertex, int Quads)
    {
        // References, not contents: a texture whose pixels change is caught by Texture.ContentEpoch.
        public bool SameAs(in RecordedBatch o) => ReferenceEquals(Target, o.Target) && ReferenceEquals(Texture, o.Texture) &&
            ReferenceEquals(Blend, o.Blend) && ReferenceEquals(Sampler, o.Sampler) && Viewport == o.Viewport && Scissor == o.Scissor &&
            Projection == o.Projection && FirstVertex == o.FirstVertex && Quads == o.Quads;
    }

    /// <summary>While true, batches are recorded for <see cref="Replay"/> instead of being sent to the device.</summary>
    internal bool Recording { get; set; }

    internal DrawContext(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _white = Texture.Solid(1, 1, ColorF.White, "white");
    }

    /// <summary>The device drawn with.</summary>
    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>A 1×1 white texture for solid fills.</summary>
    public Texture White => _white;

    /// <summary>Width in pixels of the region being drawn (the camera's viewport or the surface).</summary>
    public int PixelWidth { get; private set; }

    /// <summary>Height in pixels of the region being drawn.</summary>
    public int PixelHeight { get; private set; }

    /// <summary>Maps the context's space to clip space.</summary>
    public Matrix Projection { get; internal set; } = Matrix.Identity;

    /// <summary>Applied to every position before the projection; identity at the start of each pass.</summary>
    public Matrix Transform { get; set; } = Matrix.Identity;

    /// <summary>Number of draw calls issued since the pass began, for diagnostics and benchmarks.</summary>
    public int DrawCalls { get; private set; }

    internal void Begin(RenderTarget2D target, Rectangle viewportPixels, Matrix projection)
    {
        _target = target;
        _viewport = viewportPixels;
        if (!Recording)
        {
            _device.SetRenderTarget(target);
            _device.Viewport = new Viewport(viewportPixels);
        }
        _targetHeight = target.Height;
        _fullScissor = viewportPixels;
        _clips.Clear();
        PixelWidth = viewportPixels.Width;
        PixelHeight = viewportPixels.Height;
        Projection = projection;
        Transform = Matrix.Identity;
        _blend = BlendState.AlphaBlend;
        DrawCalls = 0;
        _begun = true;
    }

    internal void End()
    {
        Flush();
        _begun = false;
    }

    /// <summary>Draws a texture rectangle (null: the whole texture; MonoGame texture space, origin top-left) onto four corners.</summary>
    public void DrawQuad(Texture texture, Rectangle? source, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector2 topRight, ColorF tint, bool flipX = false, bool flipY = false)
    {
        var native = texture.GetNative();
        if (native == null) return;
        var src = source ?? new Rectangle(0, 0, native.Width, native.Height);
        float u0 = src.X / (float)native.Width, u1 = src.Right / (float)native.Width;
        float v0 = src.Y / (float)native.Height, v1 = src.Bottom / (float)native.Height;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        var color = tint.ToPremultiplied();
        var sampler = texture.PointFilter ? SamplerState.PointClamp : SamplerState.LinearClamp;
        var i = Reserve(native, sampler);
        _vertices[i] = new VertexPositionColorTexture(Apply(topLeft), color, new Vector2(u0, v0));
        _vertices[i + 1] = new VertexPositionColorTexture(Apply(topRight), color, new Vector2(u1, v0));
        _vertices[i + 2] = new VertexPositionColorTexture(Apply(bottomLeft), color, new Vector2(u0, v1));
        _vertices[i + 3] = new VertexPositionColorTexture(Apply(bottomRight), color, new Vector2(u1, v1));
    }

    /// <summary>Draws a texture with free texture coordinates (0,0 top-left, 1,1 bottom-right; outside 0–1 the edge pixels repeat) over a rectangle of the context's space.</summary>
    public void DrawQuadUV(Texture texture, Vector2 uvTopLeft, Vector2 uvBottomRight, Rect destination, ColorF tint)
    {
        var native = texture.GetNative();
        if (native == null) return;
        var color = tint.ToPremultiplied();
        var i = Reserve(native, texture.PointFilter ? SamplerState.PointClamp : SamplerState.LinearClamp);
        _vertices[i] = new VertexPositionColorTexture(Apply(new Vector2(destination.XMin, destination.YMax)), color, uvTopLeft);
        _vertices[i + 1] = new VertexPositionColorTexture(Apply(new Vector2(destination.XMax, destination.YMax)), color, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        _vertices[i + 2] = new VertexPositionColorTexture(Apply(new Vector2(destination.XMin, destination.YMin)), color, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        _vertices[i + 3] = new VertexPositionColorTexture(Apply(new Vector2(destination.XMax, destination.YMin)), color, uvBottomRight);
    }

    /// <summary>Draws a texture rectangle onto the unit square (0,0)–(1,1) mapped by a matrix into the context's space.</summary>
    public void DrawQuad(Texture texture, Rectangle? source, Matrix unitToSpace, ColorF tint)
    {
        DrawQuad(texture, source,
            Vector2.Transform(Vector2.Zero, unitToSpace), Vector2.Transform(Vector2.UnitX, unitToSpace),
            Vector2.Transform(Vector2.UnitY, unitToSpace), Vector2.Transform(Vector2.One, unitToSpace), tint);
    }

    /// <summary>Draws a texture rectangle stretched over an axis-aligned rectangle of the context's space.</summary>
    public void DrawQuad(Texture texture, Rectangle? source, Rect destination, ColorF tint) =>
        DrawQuad(texture, source,
            new Vector2(destination.XMin, destination.YMin), new Vector2(destination.XMax, destination.YMin),
            new Vector2(destination.XMin, destination.YMax), new Vector2(destination.XMax, destination.YMax), tint);

    /// <summary>Fills an axis-aligned rectangle of the context's space with a colour.</summary>
    public void FillRect(Rect destination, ColorF color) => DrawQuad(_white, null, destination, color);

    /// <summary>Restricts drawing to a rectangle in target pixels (origin bottom left), intersected with the current clip.</summary>
    public void PushClip(Rect targetPixels)
    {
        Flush();
        var x0 = (int)MathF.Floor(targetPixels.XMin);
        var x1 = (int)MathF.Ceiling(targetPixels.XMax);
        var top = _targetHeight - (int)MathF.Ceiling(targetPixels.YMax);
        var bottom = _targetHeight - (int)MathF.Floor(targetPixels.YMin);
        var r = Rectangle.Intersect(CurrentScissor, new Rectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top)));
        _clips.Add(r);
    }

    /// <summary>Removes the clip added last.</summary>
    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        Flush();
        _clips.RemoveAt(_clips.Count - 1);
    }

    /// <summary>Number of clips in force.</summary>
    public int ClipDepth => _clips.Count;

    private Rectangle CurrentScissor => _clips.Count > 0 ? _clips[^1] : _fullScissor;

    /// <summary>Draws a quad with colours and texture coordinates already set, positions in the context's space (FontStashSharp's glyph path).</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var i = Reserve(texture, SamplerState.LinearClamp);
        _vertices[i] = topLeft with { Position = Apply(topLeft.Position) };
        _vertices[i + 1] = topRight with { Position = Apply(topRight.Position) };
        _vertices[i + 2] = bottomLeft with { Position = Apply(bottomLeft.Position) };
        _vertices[i + 3] = bottomRight with { Position = Apply(bottomRight.Position) };
    }

    /// <summary>Writes a texture (or a colour, with the white texture) over a rectangle, replacing what is there instead of blending.</summary>
    internal void DrawOpaque(Texture texture, Rect destination, ColorF tint)
    {
        Flush();
        _blend = BlendState.Opaque;
        DrawQuad(texture, null, destination, tint);
        Flush();
        _blend = BlendState.AlphaBlend;
    }

    private Vector3 Apply(Vector2 p) => Vector3.Transform(new Vector3(p, 0f), Transform) with { Z = 0f };
    private Vector3 Apply(Vector3 p) => Vector3.Transform(p with { Z = 0f }, Transform) with { Z = 0f };

    private int Reserve(Texture2D texture, SamplerState sampler)
    {
        if (!_begun) throw new InvalidOperationException("DrawContext is only usable inside a drawing pass.");
        if (_quads > 0 && (texture != _batchTexture || sampler != _batchSampler || _quads == MaxQuads)) Flush();
        _batchTexture = texture;
        _batchSampler = sampler;
        return _quads++ * 4;
    }

    /// <summary>Sends the batched quads to the device.</summary>
    public void Flush()
    {
        if (_quads == 0 || _batchTexture == null) return;
        var scissor = CurrentScissor;
        if (scissor.Width > 0 && scissor.Height > 0 && Recording) Record(scissor);
        else if (scissor.Width > 0 && scissor.Height > 0)
        {
            _device.BlendState = _blend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = _rasterizer;
            _device.ScissorRectangle = scissor;
            _device.SamplerStates[0] = _batchSampler ?? SamplerState.LinearClamp;
            _effect.Projection = Projection;
            _effect.Texture = _batchTexture;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
            }
            DrawCalls++;
        }
        _quads = 0;
    }

    private void Record(Rectangle scissor)
    {
        var r = _recording;
        var count = _quads * 4;
        if (r.VertexCount + count > r.Vertices.Length) Array.Resize(ref r.Vertices, Math.Max(r.Vertices.Length * 2, r.VertexCount + count));
        Array.Copy(_vertices, 0, r.Vertices, r.VertexCount, count);
        r.Batches.Add(new RecordedBatch(_target!, _viewport, scissor, _blend, _batchSampler ?? SamplerState.LinearClamp, Projection, _batchTexture!, r.VertexCount, _quads));
        r.VertexCount += count;
        DrawCalls++;
    }

    /// <summary>Starts recording a frame.</summary>
    internal void BeginRecording()
    {
        _recording.Clear();
        Recording = true;
    }

    /// <summary>Stops recording; true when the frame recorded is the one shown last, batch for batch and vertex for vertex.</summary>
    internal bool EndRecording()
    {
        Recording = false;
        return _recording.SameAs(_shown);
    }

    /// <summary>Sends the frame recorded to the device, and keeps it as the one shown.</summary>
    internal void Replay()
    {
        RenderTarget2D? target = null;
        Rectangle viewport = default;
        var r = _recording;
        foreach (var b in r.Batches)
        {
            if (!ReferenceEquals(b.Target, target) || b.Viewport != viewport)
            {
                if (!ReferenceEquals(b.Target, target)) _device.SetRenderTarget(b.Target);
                _device.Viewport = new Viewport(b.Viewport);
                (target, viewport) = (b.Target, b.Viewport);
            }
            _device.BlendState = b.Blend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = _rasterizer;
            _device.ScissorRectangle = b.Scissor;
            _device.SamplerStates[0] = b.Sampler;
            _effect.Projection = b.Projection;
            _effect.Texture = b.Texture;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, r.Vertices, b.FirstVertex, b.Quads * 4, _indices, 0, b.Quads * 2);
            }
        }
        (_recording, _shown) = (_shown, _recording);
    }

    /// <summary>Forgets the frame shown, so the next recording is sent whatever it holds (the target was drawn without recording).</summary>
    internal void ForgetShown() => _shown.Valid = false;

    private static short[] BuildIndices()
    {
        var idx = new short[MaxQuads * 6];
        for (int q = 0, v = 0; q < MaxQuads; q++, v += 4)
        {
            var o = q * 6;
            idx[o] = (short)v; idx[o + 1] = (short)(v + 1); idx[o + 2] = (short)(v + 2);
            idx[o + 3] = (short)(v + 1); idx[o + 4] = (short)(v + 3); idx[o + 5] = (short)(v + 2);
        }
        return idx;
    }
}
