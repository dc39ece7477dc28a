using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The busy spinner shown while the game waits on a service: half a turn a second, clockwise (negative about
/// the axis facing the viewer). It runs on real time so a slowed game does not slow it.
/// </summary>
public sealed class LOADING_ROTATION_Panel_Script : Component
{
    public const float Degrees_Per_Second = -180f;

    /// <summary>The spinning picture; the UI draws no rotated sprites, so it is a graphic that draws itself at its turn.</summary>
    public Graphic Loading_Img;

    protected override void Update()
    {
        if (Loading_Img == null) return;
        var t = Loading_Img.Transform;
        float z = MathUtil.Wrap180(t.LocalEulerAngles.Z + Degrees_Per_Second * Time.UnscaledDeltaTime);
        t.LocalEulerAngles = new Vector3(0, 0, z);
    }
}
