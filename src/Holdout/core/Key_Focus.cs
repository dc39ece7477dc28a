using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The keyboard's and the gamepad's way through a panel: Up, Down and Tab (the pad's cross or left stick) move a
/// focus ring over its shown buttons and sliders in reading order, Left and Right move it too or, on a slider,
/// change the value (on a row of choices, step it), and Enter (the pad's South button, A) presses the button in
/// focus. The ring appears with the first key, so a mouse player never sees it, and it acts only while the panel
/// is in front, not in the frame it opened, and not while a shown child panel with a ring of its own lies over it.
/// <para>
/// A screen laid out in rows and columns moves by place instead (<see cref="Spatial"/>): each arrow goes to the
/// nearest item that way, while Tab still walks the reading order.
/// </para>
/// </summary>
public sealed class Key_Focus : Component
{
    /// <summary>The buttons and sliders in the order the keys visit them.</summary>
    public readonly List<GameObject> Items = new();

    /// <summary>How far Left or Right moves a slider, as a share of its range.</summary>
    public float Slider_Step = 0.05f;

    /// <summary>The arrows move to the nearest item in their direction rather than along the list.</summary>
    public bool Spatial;

    /// <summary>
    /// A panel with one thing to do (a tutorial page's NEXT, a notice's OK): Enter presses its first shown item
    /// even before the ring is shown.
    /// </summary>
    public bool Enter_Presses_First;

    /// <summary>
    /// The ring shows as the panel opens, and again when its item goes (a tutorial's next page), if the player is
    /// on the keys or a pad: on <see cref="Open_On"/> if it is shown, else on the first shown item.
    /// </summary>
    public bool Ring_On_Open;

    /// <summary>Where the ring opens: the safe choice of a question, so a double press never leaves the game.</summary>
    public GameObject Open_On;

    // White, so the ring never reads as the orange rim of a selection (a picked slot, the chosen weapon).
    public Color Ring_Color = new(1f, 1f, 0.92f, 1f);
    public float Ring_Width = 5f;

    /// <summary>While set, the keys are not the ring's: a row waits for the key the player will bind.</summary>
    public bool Held;

    private GameObject _focused;
    private int _opened_Frame = -1;
    private bool _open_Pending;
    private GameObject _ring;
    private GameObject _lit;

    /// <summary>The item in focus, or null before the first key.</summary>
    public GameObject Focused => _focused;

    /// <summary>The ring is drawn: an item is in focus and the panel has the keys.</summary>
    public bool Ring_Shown => _lit != null;

    protected override void OnEnable()
    {
        _opened_Frame = Engine.Runtime.Time.FrameCount;
        _open_Pending = Ring_On_Open;
        Set(null);
    }

    protected override void OnDisable()
    {
        Set(null);
        Show_Ring(null);
    }

    /// <summary>Puts the ring on an item (or takes it away with null), as a key would.</summary>
    public void Focus(GameObject item) => Set(item != null && Items.Contains(item) ? item : null);

    /// <summary>The item list changed: the ring stays on its item if that is still listed and shown.</summary>
    public void Items_Changed()
    {
        if (_focused != null && (!Items.Contains(_focused) || !_focused.ActiveInHierarchy)) Set(null);
    }

    /// <summary>The ring goes to the first shown item if the player is on the keys or a pad, else nowhere.</summary>
    public void Focus_First_For_Keys()
    {
        Set(null);
        if (GameObject.World.Input.LastDevice == InputDevice.Mouse) return;
        if (Open_On != null && Open_On.ActiveInHierarchy && Items.Contains(Open_On)) Set(Open_On);
        else Move(+1);
    }

    /// <summary>A ring over a panel's buttons, in reading order, for a panel that has a few of them.</summary>
    public static Key_Focus Add_To(GameObject panel, bool single_Action, params GameObject[] items)
    {
        var focus = panel.AddComponent<Key_Focus>();
        focus.Enter_Presses_First = single_Action;
        focus.Ring_On_Open = true;
        focus.Items.AddRange(items);
        return focus;
    }

    protected override void Update()
    {
        bool acting = Has_Keys();
        if (_focused != null && (_focused.IsDestroyed || !_focused.ActiveInHierarchy))
        {
            Set(null);
            _open_Pending = Ring_On_Open;
        }
        if (acting && _open_Pending && Engine.Runtime.Time.FrameCount != _opened_Frame)
        {
            _open_Pending = false;
            if (_focused == null) Focus_First_For_Keys();
        }
        Show_Ring(acting ? _focused : null);
        if (!acting || Held || Engine.Runtime.Time.FrameCount == _opened_Frame) return;

        var input = GameObject.World.Input;
        var slider = _focused?.GetComponent<Slider>();
        var stepper = _focused?.GetComponent<IKey_Step>();
        var pad = input.Gamepad;
        if (input.GetKeyDown(Key.Tab)) Move(+1);
        else if (input.GetKeyDown(Key.Down) || Pad_Pushed(pad, PadButton.DpadDown, PadAxis.LeftY, +1)) Arrow(0f, 1f, +1);
        else if (input.GetKeyDown(Key.Up) || Pad_Pushed(pad, PadButton.DpadUp, PadAxis.LeftY, -1)) Arrow(0f, -1f, -1);
        else if (input.GetKeyDown(Key.Right) || Pad_Pushed(pad, PadButton.DpadRight, PadAxis.LeftX, +1)) { if (slider != null) Nudge(slider, +1); else if (stepper != null) stepper.Key_Step(+1); else Arrow(1f, 0f, +1); }
        else if (input.GetKeyDown(Key.Left) || Pad_Pushed(pad, PadButton.DpadLeft, PadAxis.LeftX, -1)) { if (slider != null) Nudge(slider, -1); else if (stepper != null) stepper.Key_Step(-1); else Arrow(-1f, 0f, -1); }
        else if (input.GetKeyDown(Key.Enter) || pad.GetButtonDown(PadButton.South)) Press();
        Show_Ring(_focused);
    }

    // The panel is in front and no shown child panel of its own with a ring lies over it.
    private bool Has_Keys()
    {
        if (!Front_Panel.Is_Front(Transform)) return false;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Key_Focus>() is { Enabled: true }) return false;
        }
        return true;
    }

    private void Press()
    {
        var target = _focused;
        if (target == null && Enter_Presses_First) target = First_Shown();
        if (target == null || !Pressable(target)) return;
        target.GetComponent<Button_Script>()?.Press();
    }

    // A button the pointer cannot press yet (a NEXT that waits a moment) the keys cannot press either.
    private static bool Pressable(GameObject item)
    {
        var graphic = item.GetComponent<Graphic>();
        return graphic == null || graphic.RaycastTarget;
    }

    private GameObject First_Shown()
    {
        for (int i = 0; i < Items.Count; i++)
            if (Items[i] != null && Items[i].ActiveInHierarchy) return Items[i];
        return null;
    }

    // The pad moves the ring with its cross or a push of the left stick.
    private static bool Pad_Pushed(GamepadState pad, PadButton dpad, PadAxis stick, int sign) =>
        pad.GetButtonDown(dpad) || pad.GetStickPushed(stick, sign);

    private void Nudge(Slider slider, int direction)
    {
        if (!slider.Interactable) return;
        slider.Value += direction * Slider_Step * (slider.MaxValue - slider.MinValue);
    }

    private void Arrow(float dx, float dy, int step)
    {
        if (!Spatial || _focused == null) Move(step);
        else if (Nearest(dx, dy) is { } next) Set(next);
    }

    // The first key lands on the first shown item; later ones walk on, wrapping round.
    private void Move(int step)
    {
        int count = Items.Count;
        if (count == 0) return;
        int at = _focused == null ? -1 : Items.IndexOf(_focused);
        int start = at < 0 ? (step > 0 ? -1 : 0) : at;
        for (int n = 1; n <= count; n++)
        {
            int i = ((start + step * n) % count + count) % count;
            if (Items[i] != null && Items[i].ActiveInHierarchy)
            {
                Set(Items[i]);
                return;
            }
        }
    }

    // The shown item whose middle lies that way of the focused one's, the straightest and closest first; a step
    // to the side counts double, so Down in a grid keeps to its column.
    private GameObject Nearest(float dx, float dy)
    {
        var from = Centre(_focused);
        GameObject best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item == null || item == _focused || !item.ActiveInHierarchy) continue;
            var c = Centre(item);
            float along = (c.X - from.X) * dx + (c.Y - from.Y) * dy;
            if (along <= 1f) continue;
            float side = MathF.Abs((c.X - from.X) * dy - (c.Y - from.Y) * dx);
            if (side > along * 3f) continue;
            float score = along + 2f * side;
            if (score < bestScore)
            {
                bestScore = score;
                best = item;
            }
        }
        return best;
    }

    private static System.Numerics.Vector2 Centre(GameObject item) =>
        item.GetComponent<RectTransform>() is { } rt ? rt.GetScreenRect().Center : System.Numerics.Vector2.Zero;

    private void Set(GameObject item) => _focused = item;

    // Items with a lit look of their own (the panels' buttons) light up; others get the ring drawn over them.
    private void Show_Ring(GameObject item)
    {
        if (item == _lit) return;
        if (_lit != null && !_lit.IsDestroyed && _lit.GetComponent<Hover_Highlight>() is { } before) before.Focused = false;
        _lit = item;
        if (item == null)
        {
            if (_ring != null && !_ring.IsDestroyed) _ring.SetActive(false);
            return;
        }
        if (item.GetComponent<Hover_Highlight>() is { Lights_For_Keys: true } glow)
        {
            glow.Focused = true;
            if (_ring != null && !_ring.IsDestroyed) _ring.SetActive(false);
            return;
        }
        var ring = Ring();
        ring.Transform.SetParent(item.Transform, false);
        ring.Transform.SetAsLastSibling();
        ring.SetActive(true);
    }

    // One ring per panel, made the first time it is needed and moved from item to item.
    private GameObject Ring()
    {
        if (_ring != null && !_ring.IsDestroyed) return _ring;
        _ring = new GameObject(GameObjectNames.Focus_Ring, Transform);
        var rt = _ring.AddComponent<RectTransform>();
        rt.Stretch();
        rt.SizeDelta = new System.Numerics.Vector2(Ring_Width * 2.4f, Ring_Width * 2.4f);
        var img = _ring.AddComponent<Image>();
        img.Color = Ring_Color.WithAlpha(0.14f);
        img.BorderColor = Ring_Color;
        img.BorderWidth = Ring_Width;
        img.CornerRadius = 12f;
        img.RaycastTarget = false;
        return _ring;
    }

    protected override void OnDestroy()
    {
        if (_ring != null && !_ring.IsDestroyed) GameObject.Destroy(_ring);
    }
}
