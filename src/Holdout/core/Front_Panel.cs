using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// The back key and the keyboard belong to the panel in front. A panel is in front when no shown sibling lies
/// over it: a notice, a tutorial page, a break or the spinner opened over a screen takes its keys, and hidden
/// leftovers under the same canvas (pooled damage numbers, closed panels) do not.
/// </summary>
public static class Front_Panel
{
    public static bool Is_Front(Transform panel) => Is_Front(panel, false);

    /// <summary>
    /// In front, or under nothing but tutorial pages when <paramref name="past_Tutorials"/>: a page never acts on
    /// the back key, and the pages a player plays under leave the game its keys.
    /// </summary>
    public static bool Is_Front(Transform panel, bool past_Tutorials)
    {
        if (panel == null || !panel.GameObject.ActiveInHierarchy) return false;
        var parent = panel.Parent;
        if (parent == null) return true;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var sibling = parent.GetChild(i);
            if (sibling == panel) return true;
            if (!sibling.GameObject.ActiveSelf || sibling.GameObject.IsDestroyed || !Takes_Input(sibling)) continue;
            if (past_Tutorials && sibling.GameObject.GetComponent<TUTORIAL_Panel_Script>() != null) continue;
            return false;
        }
        return true;
    }

    // A sibling that is only a picture which lets the pointer through (a damage number, a frame) leaves the keys
    // alone; a bare container may hold anything, a tutorial's pages for one, and counts.
    private static bool Takes_Input(Transform sibling)
    {
        bool drawn = false;
        var comps = sibling.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Engine.UI.Graphic g) continue;
            drawn = true;
            if (g.RaycastTarget) return true;
        }
        return !drawn;
    }
}
