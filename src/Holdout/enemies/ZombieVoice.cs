using Holdout.Content.Sound;
using Holdout.Core;

namespace Holdout.Enemies;

/// <summary>
/// What a zombie says, owned by its <see cref="ZOMBIE_Script"/>: a groan now and then while it walks or stands,
/// the sounds of its build, and every sound through its own source.
/// </summary>
public sealed class ZombieVoice
{
    private readonly ZOMBIE_Script _zombie;
    private readonly Sound_Event _source;
    private float _groanWait;

    public ZombieVoice(ZOMBIE_Script zombie, Sound_Event source)
    {
        _zombie = zombie;
        _source = source;
    }

    private Engine.Runtime.GameRandom Random => _zombie.GameObject.World.Random;

    /// <summary>The first groan comes half a second to four seconds after the zombie appears.</summary>
    public void Groan_Wait_Init() => _groanWait = Random.Range(0.5f, 4f);

    /// <summary>Counts down to the next groan, three to eight seconds after the last.</summary>
    public void Groan(float dt)
    {
        _groanWait -= dt;
        if (_groanWait > 0f) return;
        _groanWait = Random.Range(3f, 8f);
        Say(Groan_Sound());
    }

    public int Groan_Sound()
    {
        var random = Random;
        return _zombie.Zombie_Sex switch
        {
            1 => random.Range(0, 2) == 0 ? SoundIndex.Zombie_Groan_Female_1 : SoundIndex.Zombie_Groan_Female_2,
            2 or ZOMBIE_Script.Boss_Sex => random.Range(0, 2) == 0 ? SoundIndex.Zombie_Groan_Heavy_1 : SoundIndex.Zombie_Groan_Heavy_2,
            _ => SoundIndex.Zombie_Groan_Male_1 + random.Range(0, 3),
        };
    }

    public int Death_Sound() => _zombie.Zombie_Sex switch
    {
        1 => SoundIndex.Zombie_Death_Female,
        2 or ZOMBIE_Script.Boss_Sex => SoundIndex.Zombie_Death_Heavy,
        _ => SoundIndex.Zombie_Death_Male,
    };

    /// <summary>Plays one sound; a scene without the game's sound manager (a bare test world) stays silent.</summary>
    public void Say(int index)
    {
        if (_source == null) return;
        if (SoundManager.Instance == null) return;
        _source.Sound_One_Play(index);
    }
}
