using Holdout.Engine.Physics;

namespace Holdout.Core;

/// <summary>The scene layers the game defines on top of the engine's.</summary>
public static class GameLayers
{
    public const string Ragdoll = "Ragdoll";
    public const string Ragdoll_Die = "Ragdoll_Die";
    public const string Head_Shot_Target = "Head_Shot_Target";
    public const string Weapon = "Weapon";

    public static void Define(LayerNames layers)
    {
        layers.Define(8, Ragdoll);
        layers.Define(9, Ragdoll_Die);
        layers.Define(10, Head_Shot_Target);
        layers.Define(11, Weapon);
    }
}
