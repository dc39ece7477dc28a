using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The look of a button under the mouse, the one hover every screen shares (the menu, its panels, the game's
/// panels and notices): its face brightens toward white, so a player sees what a click will press. The panels'
/// buttons also light their rim in the accent colour and show the keyboard's focus the same way; other buttons
/// leave their rim alone and the focus ring is drawn over them. The pressed look (a darker, smaller face) comes
/// on top of it from the button itself.
/// </summary>
public sealed class Hover_Highlight : Component
{
    public const float Panel_Rim_Width = 3f;

    public Image Target;
    public Color Rim_Color = new(1f, 0.74f, 0.35f, 1f);
    public float Brighten = 0.16f;

    /// <summary>How wide the lit rim is; zero leaves the rim as it is.</summary>
    public float Rim_Width = Panel_Rim_Width;

    /// <summary>The keyboard's focus lights this button rather than drawing its ring over it.</summary>
    public bool Lights_For_Keys = true;

    /// <summary>Set by the keyboard focus ring: the highlight shows whatever the mouse does.</summary>
    public bool Focused;

    private bool _shown;
    private Color _rest_Color, _rest_Rim, _lit_Color, _lit_Rim;
    private float _rest_Width, _lit_Width;

    public bool Is_Highlighted => _shown;

    /// <summary>The hover every kit button gets: the face brightens, the rim stays, the focus ring goes over it.</summary>
    public static Hover_Highlight Plain(GameObject button)
    {
        var h = button.GetComponent<Hover_Highlight>() ?? button.AddComponent<Hover_Highlight>();
        h.Rim_Width = 0f;
        h.Lights_For_Keys = false;
        return h;
    }

    /// <summary>The panels' hover: the face brightens, the rim lights up, and the keyboard's focus lights it too.</summary>
    public static Hover_Highlight Lit(GameObject button)
    {
        var h = button.GetComponent<Hover_Highlight>() ?? button.AddComponent<Hover_Highlight>();
        h.Rim_Width = Panel_Rim_Width;
        h.Lights_For_Keys = true;
        return h;
    }

    protected override void Awake()
    {
        Target ??= GetComponent<Image>();
        // A highlight added over the kit's own takes its place: two would each keep the other's lit face as the
        // face to go back to, and the button would stay lit.
        if (GetComponent<Hover_Highlight>() is { } earlier && earlier != this)
        {
            earlier.Enabled = false;
            GameObject.Destroy(earlier);
        }
    }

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
            if (Rim_Width > 0f)
            {
                Target.BorderColor = Rim_Color;
                Target.BorderWidth = MathF.Max(_rest_Width, Rim_Width);
            }
            _lit_Color = Target.Color;
            _lit_Rim = Target.BorderColor;
            _lit_Width = Target.BorderWidth;
        }
        else
        {
            // A face its panel recoloured while lit (a tab chosen, a price turned red) keeps the panel's colour.
            if (Target.Color == _lit_Color) Target.Color = _rest_Color;
            if (Target.BorderColor == _lit_Rim) Target.BorderColor = _rest_Rim;
            if (Target.BorderWidth == _lit_Width) Target.BorderWidth = _rest_Width;
        }
    }
}
