using System.Numerics;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.UI;

/// <summary>
/// A line or block of text in its rectangle: size in canvas units, colour, alignment, wrapping at the
/// rectangle's width, an optional shrink to fit, and an outline or drop shadow that keeps it readable over
/// a busy 3D scene. Figures that change every shot are set from characters (<see cref="SetText"/>) so that
/// showing them makes no string.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private char[] _chars = Array.Empty<char>();
    private int _charCount;
    private bool _inChars;

    /// <summary>What it shows. Read after <see cref="SetText"/>, the characters become a string once.</summary>
    public string Value
    {
        get
        {
            if (_inChars)
            {
                _text = new string(_chars, 0, _charCount);
                _inChars = false;
            }
            return _text;
        }
        set
        {
            if (!_inChars && ReferenceEquals(_text, value)) return;
            _text = value;
            _inChars = false;
            ContentVersion++;
        }
    }

    /// <summary>Shows these characters, copied into the element's own buffer: no string is made.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Content)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(Math.Max(value.Length, 16), 2 * _chars.Length)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _inChars = true;
        ContentVersion++;
    }

    /// <summary>
    /// Room for this many characters set with <see cref="SetText"/>, made now: a text that is made ready before
    /// it is first used (a pooled floating number) then allocates nothing when it first shows a figure.
    /// </summary>
    public void ReserveChars(int count)
    {
        if (_chars.Length >= count) return;
        var chars = new char[count];
        new ReadOnlySpan<char>(_chars, 0, _charCount).CopyTo(chars);
        _chars = chars;
    }

    /// <summary>The characters shown, however they were set.</summary>
    public ReadOnlySpan<char> Content => _inChars ? new ReadOnlySpan<char>(_chars, 0, _charCount) : _text.AsSpan();

    /// <summary>Rises whenever what it shows changes.</summary>
    internal int ContentVersion;
    public float FontSize { get; set; } = 28f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the size, down to minFontSize, until the text fits its rectangle; fontSize is the largest size.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Drop-shadow offset in canvas units (x right, y down); zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// The language of the text ("ja", "zh-Hant", "kr"...), which picks the regional shapes of Han characters.
    /// Null lets the backend guess from the text itself and the game's language.
    /// </summary>
    public string? FontLocale { get; set; }

    // Layout of the last paint, kept while nothing it depends on changes.
    // Room for a few lines from the start: a text made ready before use (a pooled floating number) lays out
    // its first figure mid-fight without allocating.
    internal readonly List<TextLine> Lines = new(4);
    internal int LaidText = -1;
    internal float LaidSize, LaidWidth, LaidHeight, LaidFontSize, LaidMinSize, LaidSpacing;
    internal bool LaidWrap, LaidBestFit;
    internal int LaidVersion = -1;
    internal ITextMeasurer? LaidMeasurer;

    public Text() { RaycastTarget = false; }

    /// <summary>The size the text was last drawn at, in screen pixels (after best fit).</summary>
    public float RenderedFontSize => LaidSize;

    /// <summary>The lines of the last paint.</summary>
    public IReadOnlyList<TextLine> RenderedLines => Lines;

    public override void Paint(IUiPainter painter, Rect screenRect, float scaleFactor)
    {
        if (Content.IsEmpty) return;
        TextPainter.Paint(painter, this, screenRect, scaleFactor);
    }
}
