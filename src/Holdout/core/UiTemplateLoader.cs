using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>Places UI templates under the scene's "Canvas" with their designed size kept, whatever the parent's scale.</summary>
public static class UiTemplateLoader
{
    public static Transform Place(string path, string name)
    {
        var prefab = Resources.Load<Prefab>(path + name)
            ?? throw new InvalidOperationException($"UI template '{path}{name}' does not exist.");
        var canvas = GameObject.Find(GameObjectNames.Canvas)
            ?? throw new InvalidOperationException($"The scene has no \"Canvas\" to place '{name}' under.");
        var go = prefab.Instantiate();
        var rt = go.GetComponent<RectTransform>();
        var size = rt?.sizeDelta ?? Vector2.Zero;
        go.transform.SetParent(canvas.transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localScale = Vector3.One;
        if (rt != null) rt.sizeDelta = size;
        return go.transform;
    }
}
