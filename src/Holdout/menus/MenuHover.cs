using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>
/// The hovered look of the menu's buttons: the button under the mouse brightens, unless it is held (then its
/// pressed look shows). One ray a frame from the mouse; nothing is made per frame.
/// </summary>
public sealed class MenuHover : Component
{
    public Color HoverTint = new(1.22f, 1.22f, 1.22f, 1f);

    private Image _lit;

    protected override void Update()
    {
        var world = GameObject.World;
        var hit = UiRaycaster.Raycast(world, world.Input.MousePosition);
        var button = hit == null ? null : UiEventDispatcher.FindHandler<Button_Script>(hit.GameObject);
        var image = button?.GetComponent<Image>();
        if (image != null && button.GetComponent<PressTint>() is { IsPressed: true }) image = null;
        if (image == _lit) return;
        if (_lit != null && !_lit.IsDestroyed && _lit.StateTint.Equals(HoverTint)) _lit.StateTint = Color.White;
        _lit = image;
        if (_lit != null && _lit.StateTint.Equals(Color.White)) _lit.StateTint = HoverTint;
    }

    protected override void OnDisable()
    {
        if (_lit != null && !_lit.IsDestroyed && _lit.StateTint.Equals(HoverTint)) _lit.StateTint = Color.White;
        _lit = null;
    }
}
