using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// The streak of one bullet: drawn first at full length from the muzzle to the hit, then its tail closes on
/// the hit point by a fixed share of the remaining length every frame, and once the tail arrives it goes back
/// to the world's pool for the next bullet.
/// </summary>
public sealed class LASERSHOT_Script : Component
{
    public const float Arrive_Distance = 0.1f;

    public LineRenderer LineRenderer_Component;
    public bool LineRenderer_Move_Check;
    public Vector3[] LineRenderer_Pos = new Vector3[2];
    public float LineRenderer_Move_Speed;

    protected override void Awake() => LineRenderer_Component = GetComponent<LineRenderer>();

    /// <summary>Starts the streak from the tail to the head; it shows from the next frame on.</summary>
    public void Laser_Shot_Init(Vector3 Start_Pos, Vector3 Target_Pos, float Speed)
    {
        LineRenderer_Move_Check = true;
        if (LineRenderer_Component != null) LineRenderer_Component.Enabled = false;
        LineRenderer_Pos[0] = Start_Pos;
        LineRenderer_Pos[1] = Target_Pos;
        LineRenderer_Move_Speed = Speed;
    }

    // Once per rendered frame, as a tracer is a thing of the picture and not of game time.
    protected override void Update()
    {
        if (!LineRenderer_Move_Check) return;
        var line = LineRenderer_Component;
        if (line != null)
        {
            line.Enabled = true;
            line.SetPosition(0, LineRenderer_Pos[0]);
            line.SetPosition(1, LineRenderer_Pos[1]);
        }
        var tail = LineRenderer_Pos[0];
        var head = LineRenderer_Pos[1];
        tail += (head - tail) * Math.Clamp(LineRenderer_Move_Speed, 0f, 1f);
        LineRenderer_Pos[0] = tail;
        if (Vector3.Distance(tail, head) >= Arrive_Distance) return;
        LineRenderer_Move_Check = false;
        if (line != null) line.Enabled = false;
        PrefabPool.Release(GameObject);
    }
}
