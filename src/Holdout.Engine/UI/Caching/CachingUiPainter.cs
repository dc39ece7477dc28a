using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.UI.Caching;

/// <summary>
/// Keeps what does not change on screen as finished pictures. A canvas's drawing is recorded element by element;
/// an element that has drawn exactly the same for a few frames running is drawn once into a cache page and from
/// then on laid over the screen as one picture, until something in it changes. Elements that change (a counter,
/// a moving marker) are drawn as usual, in their place between the pictures, so the order on screen is kept.
/// The outermost unchanged element is the one cached, and only where its picture costs fewer pixels than
/// drawing its parts does: a panel with a label and an icon becomes one quad, while two small things far apart
/// in one empty element are cached one by one. An element that changes soon after being cached waits longer
/// before it is cached again. Nothing is allocated per frame once the buffers have grown to the interface.
/// </summary>
public sealed class CachingUiPainter : IUiPainter
{
    private const int Required_MIN = 2;
    private const int Required_MAX = 64;
    private const int Early_Change_Seen = 30;
    private const long Prune_Every_Flushes = 600;
    private const long Budget_Pixels = 4_000_000;
    // Drawing text costs far more per pixel than a fill: every glyph is its own quad from the font atlas.
    private const float Text_Weight = 3f;
    private const float Worth_Ratio = 1.25f;

    private readonly IUiCacheTarget _target;
    private readonly Dictionary<object, UiNodeState> _states = new(ReferenceEqualityComparer.Instance);
    private readonly UiCacheSlots _slots = new();
    private UiCommand[] _commands = new UiCommand[512];
    private ulong[] _hashes = new ulong[512];
    private int _count;
    private char[] _chars = new char[4096];
    private int _charCount, _lastTextStart = -1, _lastTextLength;
    private Vector2[] _points = new Vector2[256];
    private Vector2[] _moved = new Vector2[64];
    private int _pointCount;
    private UiFrameNode[] _nodes = new UiFrameNode[256];
    private int _nodeCount;
    private int[] _open = new int[32];
    private int _depth;
    private long _flushes;
    private int _version = int.MinValue;
    private long _budget;
    private bool _resetThisFlush;

    public CachingUiPainter(IUiCacheTarget target) { _target = target; }

    /// <summary>Off, every command goes straight to the backend as it comes.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Since the last <see cref="ResetCounters"/>: pictures laid over the screen, pictures made and their pixels.</summary>
    public int PicturesDrawn { get; private set; }
    public int PicturesMade { get; private set; }
    public long PixelsMade { get; private set; }

    public void ResetCounters()
    {
        PicturesDrawn = PicturesMade = 0;
        PixelsMade = 0;
    }

    public ITextMeasurer TextMeasurer => _target.TextMeasurer;

    public void BeginNode(Transform node)
    {
        if (!Enabled) return;
        if (_nodeCount == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        if (_depth == _open.Length) Array.Resize(ref _open, _open.Length * 2);
        int n = _nodeCount++;
        _nodes[n] = new UiFrameNode { Key = node, Begin = _count };
        _open[_depth++] = n;
        ref var c = ref Add(UiCommandKind.NodeBegin, 0);
        c.Node = n;
    }

    public void EndNode()
    {
        if (!Enabled || _depth == 0) return;
        int n = _open[--_depth];
        ref var fn = ref _nodes[n];
        if (_count == fn.Begin + 1)
        {
            // Nothing drawn: the element leaves no trace, and neither do its children (whose markers went the same way).
            _count--;
            _nodeCount = n;
            return;
        }
        ulong h = 14695981039346656037UL;
        for (int i = fn.Begin + 1; i < _count; i++) h = Mix(h, _hashes[i]);
        fn.End = _count;
        ref var end = ref Add(UiCommandKind.NodeEnd, 0);
        end.Node = n;
        Remember(fn.Key, h);
    }

    private void Remember(object key, ulong hash)
    {
        ref var st = ref CollectionsMarshal.GetValueRefOrAddDefault(_states, key, out bool known);
        if (!known) st.Required = Required_MIN;
        st.Seen++;
        st.LastFlush = _flushes;
        if (known && st.Hash == hash)
        {
            if (st.Stable < int.MaxValue) st.Stable++;
            return;
        }
        if (st.HasSlot)
            st.Required = st.Seen - st.CachedAtSeen < Early_Change_Seen
                ? Math.Min(Required_MAX, st.Required * 2)
                : Math.Max(Required_MIN, st.Required / 2);
        st.Hash = hash;
        st.Stable = 0;
        st.Measured = false;
        st.HasSlot = false;
    }

    public void FillRect(Rect r, Color color, float cornerRadius)
    {
        if (!Enabled) { _target.FillRect(r, color, cornerRadius); return; }
        ulong h = Mix(Mix(Mix((ulong)UiCommandKind.Fill, r), color), cornerRadius);
        ref var c = ref Add(UiCommandKind.Fill, h);
        c.Rect = r;
        c.Color = color;
        c.A = cornerRadius;
    }

    public void StrokeRect(Rect r, Color color, float cornerRadius, float thickness)
    {
        if (!Enabled) { _target.StrokeRect(r, color, cornerRadius, thickness); return; }
        ulong h = Mix(Mix(Mix(Mix((ulong)UiCommandKind.Stroke, r), color), cornerRadius), thickness);
        ref var c = ref Add(UiCommandKind.Stroke, h);
        c.Rect = r;
        c.Color = color;
        c.A = cornerRadius;
        c.B = thickness;
    }

    public void DrawSprite(Sprite sprite, Rect r, Color tint)
    {
        if (!Enabled) { _target.DrawSprite(sprite, r, tint); return; }
        ulong h = Mix(Mix(Mix((ulong)UiCommandKind.Sprite, r), tint), (uint)RuntimeHelpers.GetHashCode(sprite));
        ref var c = ref Add(UiCommandKind.Sprite, h);
        c.Rect = r;
        c.Color = tint;
        c.Sprite = sprite;
    }

    public void DrawSpriteRegion(Sprite sprite, Rect source, Rect r, Color tint)
    {
        if (!Enabled) { _target.DrawSpriteRegion(sprite, source, r, tint); return; }
        ulong h = Mix(Mix(Mix(Mix((ulong)UiCommandKind.SpriteRegion, r), source), tint), (uint)RuntimeHelpers.GetHashCode(sprite));
        ref var c = ref Add(UiCommandKind.SpriteRegion, h);
        c.Rect = r;
        c.Source = source;
        c.Color = tint;
        c.Sprite = sprite;
    }

    public void FillFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, Sprite? sprite, Rect spriteRect)
    {
        if (!Enabled) { _target.FillFan(center, rim, color, sprite, spriteRect); return; }
        if (_pointCount + rim.Length > _points.Length) Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + rim.Length));
        rim.CopyTo(_points.AsSpan(_pointCount));
        ulong h = Mix(Mix(Mix((ulong)UiCommandKind.Fan, new Rect(center.X, center.Y, 0f, 0f)), color), spriteRect);
        if (sprite != null) h = Mix(h, (uint)RuntimeHelpers.GetHashCode(sprite));
        for (int i = 0; i < rim.Length; i++) h = Mix(Mix(h, rim[i].X), rim[i].Y);
        ref var c = ref Add(UiCommandKind.Fan, h);
        c.Rect = new Rect(center.X, center.Y, 0f, 0f);
        c.Source = spriteRect;
        c.Color = color;
        c.Sprite = sprite;
        c.Start = _pointCount;
        c.Length = rim.Length;
        _pointCount += rim.Length;
    }

    public void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor) =>
        TextPainter.Paint(this, text, r, fontSize, color, anchor);

    public void DrawTextRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, string? locale)
    {
        if (!Enabled) { _target.DrawTextRun(text, start, length, topLeft, fontSize, color, locale); return; }
        // The whole text is kept, not just the line: the backend picks a face from all of it. The lines of one
        // text (and its shadow and outline) follow each other, so they share one copy.
        int textStart = _lastTextStart;
        if (textStart < 0 || _lastTextLength != text.Length || !text.SequenceEqual(_chars.AsSpan(textStart, text.Length)))
        {
            if (_charCount + text.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _charCount + text.Length));
            text.CopyTo(_chars.AsSpan(_charCount));
            textStart = _lastTextStart = _charCount;
            _lastTextLength = text.Length;
            _charCount += text.Length;
        }
        ulong h = Mix(Mix(Mix((ulong)UiCommandKind.TextRun, new Rect(topLeft.X, topLeft.Y, start, length)), color), fontSize);
        if (locale != null) h = Mix(h, (uint)locale.GetHashCode(StringComparison.Ordinal));
        for (int i = 0; i < text.Length; i++) h = Mix(h, text[i]);
        ref var c = ref Add(UiCommandKind.TextRun, h);
        c.Rect = new Rect(topLeft.X, topLeft.Y, 0f, 0f);
        c.Color = color;
        c.A = fontSize;
        c.Locale = locale;
        c.Start = textStart;
        c.Length = text.Length;
        c.RunStart = start;
        c.RunLength = length;
    }

    public void BeginClip(Rect r)
    {
        if (!Enabled) { _target.BeginClip(r); return; }
        ref var c = ref Add(UiCommandKind.BeginClip, Mix((ulong)UiCommandKind.BeginClip, r));
        c.Rect = r;
    }

    public void EndClip()
    {
        if (!Enabled) { _target.EndClip(); return; }
        Add(UiCommandKind.EndClip, (ulong)UiCommandKind.EndClip);
    }

    /// <summary>The canvas is finished: its pictures and live parts go to the backend in order.</summary>
    public void Flush()
    {
        if (Enabled)
        {
            _flushes++;
            if (_target.CacheVersion != _version)
            {
                _version = _target.CacheVersion;
                _states.Clear();
                _slots.Reset();
            }
            _slots.Configure(_target.CachePageSize, _target.CachePagesMax);
            Replay();
            _count = _charCount = _pointCount = _nodeCount = _depth = 0;
            _lastTextStart = -1;
            if (_flushes % Prune_Every_Flushes == 0) Prune();
        }
        _target.Flush();
    }

    private void Replay()
    {
        _budget = Budget_Pixels;
        _resetThisFlush = false;
        bool clipped = false;
        Rect clip = default;
        int i = 0;
        while (i < _count)
        {
            ref var c = ref _commands[i];
            switch (c.Kind)
            {
                case UiCommandKind.NodeBegin:
                    if (Try_Draw_Cached(c.Node, clipped, clip))
                    {
                        i = _nodes[c.Node].End + 1;
                        continue;
                    }
                    break;
                case UiCommandKind.NodeEnd:
                    break;
                case UiCommandKind.BeginClip:
                    clipped = true;
                    clip = c.Rect;
                    _target.BeginClip(c.Rect);
                    break;
                case UiCommandKind.EndClip:
                    clipped = false;
                    _target.EndClip();
                    break;
                default:
                    Execute(ref c, Vector2.Zero);
                    break;
            }
            i++;
        }
    }

    private bool Try_Draw_Cached(int node, bool clipped, Rect clip)
    {
        ref var fn = ref _nodes[node];
        ref var st = ref CollectionsMarshal.GetValueRefOrNullRef(_states, fn.Key);
        if (Unsafe.IsNullRef(ref st) || st.Stable < st.Required) return false;
        if (!st.Measured) Measure(ref fn, ref st);
        if (!st.Worth) return false;
        if (!st.HasSlot || st.Generation != _slots.Generation)
        {
            long pixels = (long)st.Width * st.Height;
            if (pixels > _budget && _budget < Budget_Pixels) return false;
            if (!_slots.TryPlace(st.Width, st.Height, out int page, out int x, out int y))
            {
                // Every page is full: start the packing again, once a frame at most; the rest waits a frame.
                if (_resetThisFlush) return false;
                _resetThisFlush = true;
                _slots.Reset();
                if (!_slots.TryPlace(st.Width, st.Height, out page, out x, out y)) return false;
            }
            _budget -= pixels;
            st.HasSlot = true;
            st.Page = page;
            st.SlotX = x;
            st.SlotY = y;
            st.Generation = _slots.Generation;
            st.CachedAtSeen = st.Seen;
            Render(ref fn, ref st);
            if (clipped) _target.BeginClip(clip);
            PicturesMade++;
            PixelsMade += pixels;
        }
        _target.DrawCached(st.Page, st.SlotX, st.SlotY, st.Width, st.Height, st.X, st.Y);
        PicturesDrawn++;
        return true;
    }

    private void Render(ref UiFrameNode fn, ref UiNodeState st)
    {
        var offset = new Vector2(st.SlotX - st.X, st.SlotY - st.Y);
        var slot = new Rect(st.SlotX, st.SlotY, st.Width, st.Height);
        _target.BeginCachedDrawing(st.Page, st.SlotX, st.SlotY, st.Width, st.Height);
        for (int i = fn.Begin + 1; i < fn.End; i++)
        {
            ref var c = ref _commands[i];
            switch (c.Kind)
            {
                case UiCommandKind.NodeBegin:
                case UiCommandKind.NodeEnd:
                    break;
                case UiCommandKind.BeginClip:
                    _target.BeginClip(Move(c.Rect, offset).Intersect(slot));
                    break;
                case UiCommandKind.EndClip:
                    _target.BeginClip(slot);
                    break;
                default:
                    Execute(ref c, offset);
                    break;
            }
        }
        _target.EndCachedDrawing();
    }

    private void Execute(ref UiCommand c, Vector2 offset)
    {
        switch (c.Kind)
        {
            case UiCommandKind.Fill:
                _target.FillRect(Move(c.Rect, offset), c.Color, c.A);
                break;
            case UiCommandKind.Stroke:
                _target.StrokeRect(Move(c.Rect, offset), c.Color, c.A, c.B);
                break;
            case UiCommandKind.Sprite:
                _target.DrawSprite(c.Sprite!, Move(c.Rect, offset), c.Color);
                break;
            case UiCommandKind.SpriteRegion:
                _target.DrawSpriteRegion(c.Sprite!, c.Source, Move(c.Rect, offset), c.Color);
                break;
            case UiCommandKind.Fan:
                var rim = _points.AsSpan(c.Start, c.Length);
                if (offset != Vector2.Zero)
                {
                    if (_moved.Length < rim.Length) _moved = new Vector2[Math.Max(_moved.Length * 2, rim.Length)];
                    for (int i = 0; i < rim.Length; i++) _moved[i] = rim[i] + offset;
                    rim = _moved.AsSpan(0, rim.Length);
                }
                _target.FillFan(c.Rect.Min + offset, rim, c.Color, c.Sprite, Move(c.Source, offset));
                break;
            case UiCommandKind.TextRun:
                _target.DrawTextRun(_chars.AsSpan(c.Start, c.Length), c.RunStart, c.RunLength, c.Rect.Min + offset, c.A, c.Color, c.Locale);
                break;
        }
    }

    // Where an element's drawing reaches on screen, in whole pixels with a pixel to spare, and whether one
    // picture of it costs fewer pixels than its parts: the area its commands cover, text counted heavier.
    private void Measure(ref UiFrameNode fn, ref UiNodeState st)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        float drawn = 0f;
        var measurer = _target.TextMeasurer;
        for (int i = fn.Begin + 1; i < fn.End; i++)
        {
            ref var c = ref _commands[i];
            Rect r;
            switch (c.Kind)
            {
                case UiCommandKind.Fill:
                case UiCommandKind.Sprite:
                case UiCommandKind.SpriteRegion:
                    r = c.Rect;
                    drawn += r.Width * r.Height;
                    break;
                case UiCommandKind.Stroke:
                    r = c.Rect;
                    drawn += 2f * (r.Width + r.Height) * c.B;
                    break;
                case UiCommandKind.Fan:
                    float fx0 = c.Rect.X, fy0 = c.Rect.Y, fx1 = fx0, fy1 = fy0;
                    for (int p = c.Start; p < c.Start + c.Length; p++)
                    {
                        var v = _points[p];
                        fx0 = MathF.Min(fx0, v.X); fy0 = MathF.Min(fy0, v.Y);
                        fx1 = MathF.Max(fx1, v.X); fy1 = MathF.Max(fy1, v.Y);
                    }
                    r = new Rect(fx0, fy0, fx1 - fx0, fy1 - fy0);
                    drawn += r.Width * r.Height * 0.5f;
                    break;
                case UiCommandKind.TextRun:
                    float size = c.A;
                    float advance = measurer.ClusterAdvance(_chars.AsSpan(c.Start, c.Length), c.RunStart, c.RunLength, size);
                    // Marks and overhangs reach past the advance and the line box; half an em round it holds them.
                    r = new Rect(c.Rect.X - 0.5f * size, c.Rect.Y - 0.5f * size, advance + size, 2.3f * size);
                    drawn += advance * size * 1.3f * Text_Weight;
                    break;
                default:
                    continue;
            }
            if (r.Width <= 0f || r.Height <= 0f) continue;
            x0 = MathF.Min(x0, r.X); y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.XMax); y1 = MathF.Max(y1, r.YMax);
        }
        st.Measured = true;
        st.Worth = false;
        if (x1 <= x0 || y1 <= y0) return;
        int left = Math.Max(0, (int)MathF.Floor(x0) - 1), top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int right = Math.Min(_target.TargetWidth, (int)MathF.Ceiling(x1) + 1), bottom = Math.Min(_target.TargetHeight, (int)MathF.Ceiling(y1) + 1);
        if (right <= left || bottom <= top) return;
        st.X = left;
        st.Y = top;
        st.Width = right - left;
        st.Height = bottom - top;
        st.Worth = _slots.Fits(st.Width, st.Height) && (float)st.Width * st.Height <= drawn * Worth_Ratio;
    }

    private void Prune()
    {
        // Removing while walking the table is allowed and needs no list of the stale keys, which would grow
        // whenever a scene change leaves more of them than ever before.
        foreach (var pair in _states)
            if (pair.Value.LastFlush < _flushes - Prune_Every_Flushes) _states.Remove(pair.Key);
    }

    private ref UiCommand Add(UiCommandKind kind, ulong hash)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
            Array.Resize(ref _hashes, _hashes.Length * 2);
        }
        _hashes[_count] = hash;
        ref var c = ref _commands[_count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    private static Rect Move(Rect r, Vector2 d) => d == Vector2.Zero ? r : new Rect(r.X + d.X, r.Y + d.Y, r.Width, r.Height);

    private static ulong Mix(ulong h, ulong v)
    {
        h ^= v;
        h *= 0x9E3779B97F4A7C15UL;
        return h ^ (h >> 31);
    }

    private static ulong Mix(ulong h, float v) => Mix(h, BitConverter.SingleToUInt32Bits(v));

    private static ulong Mix(ulong h, Rect r) => Mix(Mix(Mix(Mix(h, r.X), r.Y), r.Width), r.Height);

    private static ulong Mix(ulong h, Color c) => Mix(Mix(Mix(Mix(h, c.R), c.G), c.B), c.A);
}
