using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The look of a button under the mouse or under the keyboard's focus: its face brightens and its rim lights up
/// in the accent colour, so a player sees what a click or Enter will press. The pressed look (a darker, smaller
/// face) comes on top of it from the button itself.
/// </summary>
public sealed class Hover_Highlight : Component
{
    public Image Target;
    public Color Rim_Color = new(1f, 0.74f, 0.35f, 1f);
    public float Brighten = 0.16f;
    public float Rim_Width = 3f;

    /// <summary>Set by the keyboard focus ring: the highlight shows whatever the mouse does.</summary>
    public bool Focused;

    private bool _shown;
    private Color _rest_Color, _rest_Rim;
    private float _rest_Width;

    public bool Is_Highlighted => _shown;

    protected override void Awake() => Target ??= GetComponent<Image>();

    protected override void Update()
    {
        bool on = Focused || Hover_Probe.Of(GameObject.World).Is_Over(GameObject.World, Transform);
        if (on != _shown) Show(on);
    }

    protected override void OnDisable()
    {
        Focused = false;
        Show(false);
    }

    private void Show(bool on)
    {
        if (on == _shown || Target == null) return;
        _shown = on;
        if (on)
        {
            _rest_Color = Target.Color;
            _rest_Rim = Target.BorderColor;
            _rest_Width = Target.BorderWidth;
            Target.Color = Color.Lerp(_rest_Color, Color.White, Brighten).WithAlpha(_rest_Color.A);
            Target.BorderColor = Rim_Color;
            Target.BorderWidth = MathF.Max(_rest_Width, Rim_Width);
        }
        else
        {
            Target.Color = _rest_Color;
            Target.BorderColor = _rest_Rim;
            Target.BorderWidth = _rest_Width;
        }
    }
}
