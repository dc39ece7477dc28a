namespace Holdout.DevPages.ZombieGallery;

/// <summary>What a gallery lane is showing: a zombie arriving, walking in, attacking, falling, or the pause before the next.</summary>
public enum GALLERY_LANE_STATE
{
    SPAWN = 0,
    WALKING = 1,
    ATTACKING = 2,
    DYING = 3,
    WAITING = 4,
}
