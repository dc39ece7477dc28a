using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay.Projectiles;

/// <summary>
/// Faded bullet marks of a world, kept switched off for the next shot to use again: a held trigger against a
/// wall leaves several marks a second, and none of them needs to be made anew once the first have faded.
/// Marks that went with their scene (or with the shield they sat on) are dropped when they come up.
/// </summary>
public sealed class BulletMarkPool
{
    private readonly Stack<BulletMarkFade> _faded = new();

    public static BulletMarkPool Of(World world)
    {
        var pool = world.GetService<BulletMarkPool>();
        if (pool != null) return pool;
        pool = new BulletMarkPool();
        world.SetService(pool);
        return pool;
    }

    public int Count => _faded.Count;

    public void Return(BulletMarkFade mark) => _faded.Push(mark);

    /// <summary>A faded mark made fresh and standing on its own again, or null when none is left.</summary>
    public BulletMarkFade Take()
    {
        while (_faded.Count > 0)
        {
            var mark = _faded.Pop();
            if (mark == null || mark.IsDestroyed || !mark.gameObject.IsAlive) continue;
            mark.transform.SetParent(null, false);
            mark.Renew();
            mark.gameObject.SetActive(true);
            return mark;
        }
        return null;
    }
}
