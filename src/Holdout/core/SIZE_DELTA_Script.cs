using System.Numerics;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>Moves its element under the scene's "Canvas" keeping its designed size, like the template loader.</summary>
public sealed class SIZE_DELTA_Script : Component
{
    protected override void Awake()
    {
        var rt = GetComponent<RectTransform>();
        var size = rt?.SizeDelta ?? Vector2.Zero;
        var canvas = GameObject.Find(GameObjectNames.Canvas);
        if (canvas == null) return;
        Transform.SetParent(canvas.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (rt != null) rt.SizeDelta = size;
    }
}
