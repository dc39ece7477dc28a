using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.UiGallery;

/// <summary>Runs a gauge round and round so its fill can be seen at every amount, with its percentage.</summary>
public sealed class GaugeSweep : Component
{
    public Image gauge;
    public Image bar;
    public Text label;
    public float period = 6f;
    public float start = 0.68f;

    private float _t;
    private int _shown = -1;

    protected override void Update()
    {
        _t += Time.UnscaledDeltaTime;
        float f = (start + _t / period) % 1f;
        if (gauge != null) gauge.FillAmount = f;
        if (bar != null) bar.FillAmount = 1f - f;
        int pct = (int)(f * 100f);
        if (label != null && pct != _shown)
        {
            _shown = pct;
            label.Value = PercentTexts[pct];
        }
    }

    // Made once, so the gauge does not make a string each frame.
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();
}
