using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// The pressed look of a button: while a finger holds it, the target graphic darkens and shrinks a little.
/// A press that turns into a drag (which will not fire the button) lets go of the look at once. Put it on the
/// same object as the button's receiver: pointer events stop at the first object that handles them.
/// </summary>
public sealed class PressTint : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The graphic to darken; this object's own graphic when not set.</summary>
    public Graphic? Target { get; set; }

    public Color PressedTint { get; set; } = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>Scale of the target while pressed, about its pivot.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Drop the pressed look once the press becomes a drag.</summary>
    public bool ReleaseOnDrag { get; set; } = true;

    private PointerEventData? _press;
    private bool _shown;
    private Vector3 _restScale;
    private Graphic? _applied;

    public bool IsPressed => _press != null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_press != null) return; // a second finger on a held button changes nothing
        _press = eventData;
        Show(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData != _press) return;
        _press = null;
        Show(false);
    }

    protected override void Update()
    {
        if (_press != null && _shown && ReleaseOnDrag && _press.Dragging) Show(false);
    }

    protected override void OnDisable()
    {
        _press = null;
        Show(false);
    }

    private void Show(bool on)
    {
        if (on == _shown) return;
        var g = on ? Target ?? GameObject.GetComponent<Graphic>() : _applied;
        _shown = on;
        if (g == null) return;
        var t = g.Transform;
        if (on)
        {
            _applied = g;
            _restScale = t.LocalScale;
            g.StateTint = PressedTint;
            t.LocalScale = _restScale * new Vector3(PressedScale, PressedScale, 1f);
        }
        else
        {
            g.StateTint = Color.White;
            if (!g.IsDestroyed) t.LocalScale = _restScale;
            _applied = null;
        }
    }
}
