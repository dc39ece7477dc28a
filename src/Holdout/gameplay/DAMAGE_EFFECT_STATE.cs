namespace Holdout.Gameplay;

/// <summary>What hit the player: a zombie's blow or a thrown object. Both look the same on screen.</summary>
public enum DAMAGE_EFFECT_STATE
{
    APPROACH = 0,
    THROW = 1,
}
