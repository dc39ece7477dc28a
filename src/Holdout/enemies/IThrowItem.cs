using System.Numerics;

namespace Holdout.Enemies;

/// <summary>
/// What a throwing zombie starts on the object it has just made from "10_Effect_Prefab/Emeny_Throw" or
/// "10_Effect_Prefab/Boss_Emeny_Throw": the hand point, the point it aims at beside the player, the hand's
/// rotation, the damage it does on reaching the player and the hit points it has against the player's
/// shots (0: it cannot be shot down). The thrown-object component implements it.
/// </summary>
public interface IThrowItem
{
    void Thow_Item_Init(Vector3 _Start_Vec, Vector3 _Target_Vec, Quaternion _Rotation, float _Damage, float _Now_HP);
}
