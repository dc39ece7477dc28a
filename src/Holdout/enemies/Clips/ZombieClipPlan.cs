namespace Holdout.Enemies.Clips;

/// <summary>A clip laid out as key poses: its name, its length, whether it loops, and the poses at their times.</summary>
public sealed class ZombieClipPlan
{
    public string Name;
    public float Length;
    public bool Loop;
    public (float time, ZombiePose pose)[] Keys;
}
