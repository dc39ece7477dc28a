using Holdout.Engine.Physics;

namespace Holdout.Core;

/// <summary>The scene layers the game defines on top of the engine's.</summary>
public static class GameLayers
{
    public const string Ragdoll = "Ragdoll";
    public const string Ragdoll_Die = "Ragdoll_Die";
    public const string Head_Shot_Target = "Head_Shot_Target";
    public const string Weapon = "Weapon";

    public static void Define()
    {
        LayerMask.Define(8, Ragdoll);
        LayerMask.Define(9, Ragdoll_Die);
        LayerMask.Define(10, Head_Shot_Target);
        LayerMask.Define(11, Weapon);
    }
}
