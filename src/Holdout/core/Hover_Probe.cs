using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// What the mouse points at this frame, asked of the canvases once a frame however many buttons want to know:
/// the graphic the pointer would press, the same one a click there would reach.
/// </summary>
public sealed class Hover_Probe
{
    private int _frame = -1;
    private Graphic _hit;

    public static Hover_Probe Of(World world) => world.GetOrAddService<Hover_Probe>();

    /// <summary>Whether the mouse is over <paramref name="target"/> or one of its children, with nothing in between.</summary>
    public bool Is_Over(World world, Transform target)
    {
        if (_frame != Time.FrameCount)
        {
            _frame = Time.FrameCount;
            _hit = UiRaycaster.Raycast(world, world.Input.MousePosition);
        }
        for (var t = _hit?.Transform; t != null; t = t.Parent)
            if (t == target) return true;
        return false;
    }
}
