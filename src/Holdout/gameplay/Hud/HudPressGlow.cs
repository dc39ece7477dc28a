using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The held look of a round HUD button: its dark face lights up in the accent colour and its rim turns solid
/// while a finger is on it, which reads far better over a moving 3D scene than darkening an already dark face.
/// </summary>
public sealed class HudPressGlow : Component, IPointerDownHandler, IPointerUpHandler
{
    public Image Face;
    public Image Rim;
    public Color Pressed_Face = new(1f, 0.54f, 0.12f, 0.85f);
    public Color Pressed_Rim = new(1f, 1f, 1f, 0.95f);

    private Color _face, _rim;
    private PointerEventData _press;

    public bool Is_Pressed => _press != null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_press != null) return;
        _press = eventData;
        if (Face != null) { _face = Face.Color; Face.Color = Pressed_Face; }
        if (Rim != null) { _rim = Rim.Color; Rim.Color = Pressed_Rim; }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData != _press) return;
        Release();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (_press == null) return;
        _press = null;
        if (Face != null) Face.Color = _face;
        if (Rim != null) Rim.Color = _rim;
    }
}
