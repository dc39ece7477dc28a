using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// A bullet mark stays a while, then fades out and goes back to its world's pool, so that a long fight does
/// not leave walls plastered with marks that each cost a draw, and a held trigger against a wall reuses the
/// faded marks instead of making new ones. Each time it comes on it is fresh: fully opaque, its time starting.
/// </summary>
public sealed class BulletMarkFade : Component
{
    public const float Hold_Time = 4f;
    public const float Fade_Time = 1.5f;

    public MeshRenderer Mark;
    public float Age;

    private float _alpha = 1f;

    protected override void OnEnable() => Renew();

    /// <summary>Fresh again: fully opaque, its time starting over.</summary>
    public void Renew()
    {
        Age = 0f;
        Set_Alpha(1f);
    }

    protected override void Update()
    {
        Age += Time.DeltaTime;
        if (Age >= Hold_Time + Fade_Time)
        {
            PrefabPool.Release(GameObject);
            return;
        }
        if (Age <= Hold_Time) return;
        float alpha = 1f - (Age - Hold_Time) / Fade_Time;
        if (alpha < _alpha - 0.02f) Set_Alpha(alpha);
    }

    private void Set_Alpha(float alpha)
    {
        _alpha = alpha;
        if (Mark?.Material == null) return;
        var c = Mark.Material.Color;
        Mark.Material.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
