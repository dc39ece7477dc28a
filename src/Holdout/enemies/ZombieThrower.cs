using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;

namespace Holdout.Enemies;

/// <summary>
/// How a zombie throws, owned by its <see cref="ZOMBIE_Script"/>: from its hand (or its chest when it has
/// none), aimed a little off the player, a missile made from its template and sent on its way.
/// </summary>
public sealed class ZombieThrower
{
    private readonly ZOMBIE_Script _zombie;
    private bool _template_Missing_Said;

    public ZombieThrower(ZOMBIE_Script zombie) => _zombie = zombie;

    public Vector3 Throw_Start()
    {
        var hand = _zombie.Throw_Start_Pos_OJ;
        return hand != null ? hand.Transform.Position : _zombie.Chest();
    }

    public Quaternion Throw_Rotation()
    {
        var hand = _zombie.Throw_Start_Pos_OJ;
        return hand != null ? hand.Transform.Rotation : _zombie.Transform.Rotation;
    }

    /// <summary>Where a throw aims: at the player, a little off.</summary>
    public Vector3 Throw_Target()
    {
        var random = _zombie.GameObject.World.Random;
        var player = _zombie.Player_Node;
        var aim = player != null ? player.Position : _zombie.End_Navi_Pos;
        return aim + new Vector3(random.Range(-0.1f, 0.1f), random.Range(-0.1f, 0.1f), random.Range(-0.1f, 0.1f));
    }

    /// <summary>Makes a thrown object from its template and starts it through IThrowItem.Thow_Item_Init.</summary>
    public void Throw_Item(string path, Vector3 start, Vector3 target, Quaternion rotation, float damage, float life)
    {
        var prefab = Resources.Load<Prefab>(path);
        if (prefab == null)
        {
            if (!_template_Missing_Said)
            {
                _template_Missing_Said = true;
                Log.Error($"Zombie '{_zombie.Name}' throws, but the template {path} is missing.");
            }
            return;
        }
        var thrown = PrefabPool.Of(_zombie.GameObject.World).Spawn(prefab, start, rotation);
        var item = thrown.GetComponent<IThrowItem>();
        if (item == null)
        {
            Log.Error($"The template {path} has no thrown-object component to start.");
            thrown.Transform.Position = start;
            thrown.Transform.Rotation = rotation;
            return;
        }
        item.Thow_Item_Init(start, target, rotation, damage, life);
    }
}
