using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// Places UI templates under the scene's "Canvas" with their designed size kept, whatever the parent's scale:
/// made anew, or, for what shows on every hit, taken from the world's pool.
/// </summary>
public static class UiTemplateLoader
{
    public static Transform Place(string path, string name)
    {
        var prefab = Template(path + name);
        var canvas = Canvas(name);
        var go = prefab.Instantiate();
        var rt = go.GetComponent<RectTransform>();
        var size = rt?.SizeDelta ?? Vector2.Zero;
        go.Transform.SetParent(canvas.Transform, false);
        Settle(go);
        if (rt != null) rt.SizeDelta = size;
        return go.Transform;
    }

    /// <summary>
    /// As <see cref="Place"/>, for the template at a whole resource path, but one that has gone back to the
    /// world's pool is used again first.
    /// </summary>
    public static Transform Place_Pooled(string resourcePath) => Place_Pooled(Template(resourcePath), Canvas(resourcePath).Transform);

    /// <summary>As <see cref="Place_Pooled(string)"/>, for a template and a canvas already at hand.</summary>
    public static Transform Place_Pooled(Prefab prefab, Transform canvas)
    {
        var go = PrefabPool.Of(canvas.GameObject.World).Spawn(prefab, canvas);
        Settle(go);
        return go.Transform;
    }

    private static Prefab Template(string resourcePath) => Resources.Load<Prefab>(resourcePath)
        ?? throw new InvalidOperationException($"UI template '{resourcePath}' does not exist.");

    private static GameObject Canvas(string name) => GameObject.Find(GameObjectNames.Canvas)
        ?? throw new InvalidOperationException($"The scene has no \"Canvas\" to place '{name}' under.");

    private static void Settle(GameObject go)
    {
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
    }
}
