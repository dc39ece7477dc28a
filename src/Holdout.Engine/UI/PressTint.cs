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
    public Graphic target;

    public Color pressedTint = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>Scale of the target while pressed, about its pivot.</summary>
    public float pressedScale = 0.95f;

    /// <summary>Drop the pressed look once the press becomes a drag.</summary>
    public bool releaseOnDrag = true;

    private PointerEventData _press;
    private bool _shown;
    private Vector3 _restScale;
    private Graphic _applied;

    public bool isPressed => _press != null;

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
        if (_press != null && _shown && releaseOnDrag && _press.dragging) Show(false);
    }

    protected override void OnDisable()
    {
        _press = null;
        Show(false);
    }

    private void Show(bool on)
    {
        if (on == _shown) return;
        var g = on ? target ?? gameObject.GetComponent<Graphic>() : _applied;
        _shown = on;
        if (g == null) return;
        var t = g.transform;
        if (on)
        {
            _applied = g;
            _restScale = t.localScale;
            g.stateTint = pressedTint;
            t.localScale = _restScale * new Vector3(pressedScale, pressedScale, 1f);
        }
        else
        {
            g.stateTint = Color.White;
            if (!g.IsDestroyed) t.localScale = _restScale;
            _applied = null;
        }
    }
}
