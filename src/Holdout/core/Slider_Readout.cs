using System.Globalization;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// A slider's value as a percentage beside it ("35%"), written into the text's own characters and only when
/// the shown figure changes, so dragging makes no strings.
/// </summary>
public sealed class Slider_Readout : Component
{
    public Slider Source;
    public Text Target;

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void Update()
    {
        if (Source == null || Target == null) return;
        int percent = (int)MathF.Round(Source.NormalizedValue * 100f);
        if (percent == _shown) return;
        _shown = percent;
        Span<char> chars = stackalloc char[8];
        percent.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture);
        chars[n] = '%';
        Target.SetText(chars[..(n + 1)]);
    }
}
