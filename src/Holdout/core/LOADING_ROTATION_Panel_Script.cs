using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>The busy spinner shown while the game waits on a service.</summary>
public sealed class LOADING_ROTATION_Panel_Script : Component
{
    private const float Degrees_Per_Second = 360f;

    public Image Loading_Img;

    protected override void Update()
    {
        if (Loading_Img == null) return;
        var t = Loading_Img.transform;
        t.localEulerAngles = new System.Numerics.Vector3(0, 0, t.localEulerAngles.Z + Degrees_Per_Second * Time.unscaledDeltaTime);
    }
}
