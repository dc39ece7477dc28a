using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Prefs;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Testing;
using Holdout.Weapons.Projectiles;

namespace Holdout.Tests.Waves;

[Collection(AllocationMeasurement.Name)]
public sealed class FightAllocationTests
{
    // A survival crowd walking in, some at the player striking, bodies falling and being removed: once that
    // has all happened once, a frame of it must leave nothing for the collector.
    [Fact]
    public void A_running_fight_allocates_nothing_per_frame()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 3);
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        for (int round = 0; round < 2; round++)
        {
            Fill(game, 14);
            Hold_Out(w, 60);
            foreach (var z in w.Living().Take(4)) WavesRig.Kill(z, weapon: WEAPON_TYPE.RIFLE);
            Hold_Out(w, 200);
        }
        Fill(game, 14);
        Hold_Out(w, 60);
        foreach (var z in w.Living().Take(4)) WavesRig.Kill(z, weapon: WEAPON_TYPE.RIFLE);
        Hold_Out(w, 5);

        Assert.Contains(game.Zombie_Script.Values, z => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE);
        Assert.Contains(game.Zombie_Script.Values, z => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.MOVE);
        int before_Removal = game.Zombie_Script.Count;

        // Long enough for the fallen to be removed inside the measured frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Hold_Out(w, 200);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.Equal(before_Removal - 4, game.Zombie_Script.Count);
        Assert.Equal(0L, bytes);
    }

    // A zombie made ready when the game was set up and never used yet: its first spawn, its first animation
    // step and the physics steps that first carry its body must find everything made already.
    [Fact]
    public void The_first_spawn_of_a_zombie_made_ready_allocates_nothing()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 7);
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        Hold_Out(w, 120);
        var fresh = new HashSet<ZOMBIE_Script>(game.Zombie_Script.Values);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Make_Zombie();
        Hold_Out(w, 30);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var made = Assert.Single(game.Zombie_Script.Values, z => !fresh.Contains(z));
        Assert.NotEqual(ZOMBIE_MOVE_STATE.NORMAL_START, made.Zombie_Move_State);
        Assert.Equal(0L, bytes);
    }

    // A grenade thrown into a crowd: the press takes it from the profile and writes the profile to the disk at
    // once, the hand throws, the grenade flies and goes off. Once one throw has gone by, another must leave
    // nothing for the collector, its save included, and still reach the disk.
    [Fact]
    public void A_grenade_thrown_into_a_crowd_allocates_nothing_its_save_to_the_disk_included()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 3);
        w.Hub.User_Grenade_Count = 10;
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1_000_000;
        Fill(game, 8);
        Hold_Out(w, 60);
        var store = w.Rig.G.Store;
        Throw(w);

        int grenades = w.Hub.User_Grenade_Count;
        int flushes = store.FlushCount;
        long bytes = AllocationMeter.Bytes(() => Throw(w));

        Assert.True(w.Hub.User_Grenade_Count < grenades, "no grenade was thrown while measuring");
        Assert.True(store.FlushCount > flushes, "the throw did not reach the disk");
        Assert.Equal(w.Hub.User_Grenade_Count, PreferenceStore.Open(w.Rig.G.DataDir).GetInt("User_Grenade_Count"));
        Assert.Equal(0L, bytes);
    }

    // The boss loses a fifth of its life, vanishes, calls its five helpers in one by one and shows itself
    // again. Once one such call has gone by and its helpers have fallen and gone back, the next call must
    // leave nothing for the collector, its helpers' coming, falling and going included.
    [Fact]
    public void A_boss_calling_its_helpers_in_allocates_nothing()
    {
        using var w = new WavesRig(PLAY_MODE.BOSS, 10, seed: 6);
        var game = w.Start();
        var boss = Assert.Single(game.Zombie_Script.Values, z => z.Is_Boss);
        boss.Zombie_MAX_HP = 1e7f;
        boss.Zombie_NOW_HP = 1e7f;
        Hold_Out(w, 60);
        Assert.True(Call(w, boss), "the first call did not bring its helpers in and let them go");

        bool called = false;
        long bytes = AllocationMeter.Bytes(() => called = Call(w, boss));

        Assert.True(called, "the measured call did not bring its helpers in and let them go");
        Assert.Equal(0L, bytes);
    }

    // Takes the boss just past its next fifth and holds out until its helpers have all come, then fells
    // them and holds out until their bodies have gone back; whether all of that happened.
    private static bool Call(WavesRig w, ZOMBIE_Script boss)
    {
        var game = w.Game;
        int before = game.Zombie_Script.Count;
        boss.Zombie_NOW_HP = boss.Zombie_MAX_HP * (boss.Boss.Boss_Disappear_HP - 0.01f);
        for (int f = 0; f < 60 * 12 && game.Zombie_Script.Count < before + ZOMBIE_BOSS_Script.Reinforcements; f++) Hold_Out(w, 1);
        if (game.Zombie_Script.Count != before + ZOMBIE_BOSS_Script.Reinforcements) return false;
        for (int f = 0; f < 60 * 8 && game.Zombie_Script.Count > before; f++)
        {
            foreach (var pair in game.Zombie_Script)
                if (!pair.Value.Is_Boss && pair.Value.Zombie_NOW_HP > 0f) WavesRig.Kill(pair.Value, weapon: WEAPON_TYPE.RIFLE);
            Hold_Out(w, 1);
        }
        return game.Zombie_Script.Count == before;
    }

    // The grenade button, then frames until the hand is back and the blast has gone off.
    private static void Throw(WavesRig w)
    {
        var game = w.Game;
        game.Game_UI_Script.Button_Down_Event(ButtonNames.Granade_Button);
        Assert.True(game.Grenade_Ani_Check, "the throw did not start");
        Hold_Out(w, 180);
        Assert.False(game.Grenade_Ani_Check, "the throw never ended");
    }

    // One weapon of each kind, in the slots in this order: pistol, revolver, submachine gun, rifle, pump and
    // automatic shotguns, shell launcher, minigun, rocket launcher.
    private static readonly int[] Every_Kind = { 10000, 11000, 12000, 13000, 14000, 15000, 16000, 17000, 19001 };
    private const int Frames_Per_Weapon = 180;
    private const int Grenade_Weapon = 2;
    private const int Frail_Zombies = 3;

    /// <summary>What the measured frames saw: bytes and the weapon in hand per frame, and what was fired and felt.</summary>
    private sealed class Tally
    {
        public readonly long[] Bytes = new long[Every_Kind.Length * (Frames_Per_Weapon + 20)];
        public readonly int[] In_Hand = new int[Every_Kind.Length * (Frames_Per_Weapon + 20)];
        public readonly int[] Shots = new int[Every_Kind.Length];
        public int Frames, Blasts, Hits;
    }

    // A player with one weapon of every kind and a pocket of grenades holds out against a survival crowd: the
    // bot aims and holds the HUD's fire button by name, the weapon-change and grenade buttons are pressed by
    // name, and every shot goes the game's own way (rays, tracers, shells, rockets, blood, numbers, kills,
    // bodies falling). After two such rounds have filled the pools, a third must leave nothing for the
    // collector, frame by frame.
    [Fact]
    public void Firing_every_weapon_kind_and_grenades_into_a_crowd_allocates_nothing_per_frame()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 3);
        new Loadout("one of each kind", 10, Every_Kind.Select(k => new Loadout.Gun(k)).ToArray()).Apply(w.Hub);
        w.Hub.User_Grenade_Count = 10;
        var game = w.Start();
        Assert.Equal(Enum.GetValues<WEAPON_TYPE>().Where(t => t != WEAPON_TYPE.GRENADE).Order(),
            Every_Kind.Select(k => game.Weapon_Script[k].Weapon_Type).Order());
        // No zombie is made while measuring (the wave never ends), and no weapon runs dry.
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1_000_000;
        foreach (var k in Every_Kind) game.Weapon_Script[k].Totoal_Bullet = 1_000_000;
        var bot = new AimBot(game, seed: 11) { Error_Degrees = 0.3f, Reaction_Time = 0f, Max_Range = 60f, Bloom_Limit = 100f };

        for (int round = 0; round < 2; round++)
        {
            Crowd(w);
            Round(w, bot, null);
        }
        Crowd(w);
        float score = game.Game_Score;
        int grenades = game.Item_Grenade_Count;
        var tally = new Tally();
        Round(w, bot, tally);

        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        for (int k = 0; k < Every_Kind.Length; k++)
            Assert.True(tally.Shots[k] >= 1, $"{game.Weapon_Script[Every_Kind[k]].Weapon_Type} never fired in the measured frames (shots by kind: {string.Join(", ", tally.Shots)})");
        Assert.True(tally.Hits > 20, $"only {tally.Hits} frames hurt the crowd");
        Assert.True(tally.Blasts >= 3, $"only {tally.Blasts} blasts went off");
        Assert.Equal(grenades - 1, game.Item_Grenade_Count);
        Assert.True(game.Game_Score >= score + Frail_Zombies * GAMEPLAY_Script.Kill_Score, "the frail zombies were not killed while measuring");
        var allocating = Enumerable.Range(0, tally.Frames).Where(f => tally.Bytes[f] != 0)
            .Select(f => $"frame {f} ({game.Weapon_Script[tally.In_Hand[f]].Weapon_Type}): {tally.Bytes[f]} B").ToList();
        Assert.True(allocating.Count == 0, string.Join("; ", allocating));
    }

    // The same player against a crowd that keeps coming and falls for real: bodies are removed, go back to the
    // pool and the spawn clock brings them in again while every weapon kind fires. After two rounds, a third
    // must leave nothing for the collector in any frame, the spawns and the physics steps after them included.
    [Fact]
    public void Firing_into_a_crowd_that_keeps_coming_allocates_nothing_per_frame_spawns_included()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 5);
        new Loadout("one of each kind", 10, Every_Kind.Select(k => new Loadout.Gun(k)).ToArray()).Apply(w.Hub);
        w.Hub.User_Grenade_Count = 10;
        var game = w.Start();
        game.Zombie_Remain_Make = 1_000_000;
        game.Zombie_Remain_Kill = 1_000_000;
        foreach (var k in Every_Kind) game.Weapon_Script[k].Totoal_Bullet = 1_000_000;
        var bot = new AimBot(game, seed: 13) { Error_Degrees = 0.3f, Reaction_Time = 0f, Max_Range = 60f, Bloom_Limit = 100f };

        for (int round = 0; round < 2; round++) Round(w, bot, null);
        int made = game.Zombie_ID_Count;
        float score = game.Game_Score;
        var tally = new Tally();
        Round(w, bot, tally);

        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.True(game.Zombie_ID_Count - made >= 5, $"only {game.Zombie_ID_Count - made} zombies came while measuring");
        Assert.True(game.Game_Score >= score + 5 * GAMEPLAY_Script.Kill_Score, $"only {(game.Game_Score - score) / GAMEPLAY_Script.Kill_Score} zombies fell while measuring");
        Assert.True(tally.Blasts >= 1, "no blast went off");
        var allocating = Enumerable.Range(0, tally.Frames).Where(f => tally.Bytes[f] != 0)
            .Select(f => $"frame {f} ({game.Weapon_Script[tally.In_Hand[f]].Weapon_Type}): {tally.Bytes[f]} B").ToList();
        Assert.True(allocating.Count == 0, string.Join("; ", allocating));
    }

    // A full crowd, given a moment to come out: most of it too tough to fall, a few about to, so that kills
    // happen under fire.
    private static void Crowd(WavesRig w)
    {
        var game = w.Game;
        Fill(game, 14);
        Hold_Out(w, 30);
        int frail = 0;
        foreach (var pair in game.Zombie_Script)
        {
            var z = pair.Value;
            if (z.Zombie_NOW_HP <= 0f) continue;
            z.Zombie_MAX_HP = 1e7f;
            z.Zombie_NOW_HP = frail++ < Frail_Zombies ? 1f : 1e7f;
        }
    }

    // Each weapon in slot order, taken up with the change button and fired for a while; a grenade thrown
    // during one of them. With a tally, every frame (the bot's aim and presses included) is weighed.
    private static void Round(WavesRig w, AimBot bot, Tally tally)
    {
        var game = w.Game;
        var hud = game.Game_UI_Script;
        for (int k = 0; k < Every_Kind.Length; k++)
        {
            int frames = 0;
            while (game.Player_Gun_Index != Every_Kind[k] && frames++ < Every_Kind.Length)
                Step(w, bot, tally, () =>
                {
                    bot.Let_Go();
                    hud.Button_Down_Event(ButtonNames.GunChange_Button);
                });
            Assert.Equal(Every_Kind[k], game.Player_Gun_Index);
            for (int f = 0; f < Frames_Per_Weapon; f++)
            {
                // The throw, its write of the profile to the disk included, is weighed with its frame.
                Action press = k == Grenade_Weapon && f == 10 ? () => hud.Button_Down_Event(ButtonNames.Granade_Button) : null;
                var weapon = game.Hand_Weapon();
                int magazine = weapon.Magazine_NOW;
                Step(w, bot, tally, press);
                if (tally != null && game.Hand_Weapon() == weapon && weapon.Magazine_NOW < magazine) tally.Shots[k]++;
            }
        }
        hud.Button_Up_Event(ButtonNames.Shot_Button);
    }

    private static void Step(WavesRig w, AimBot bot, Tally tally, Action press)
    {
        var game = w.Game;
        game.Player_HP = game.Player_HP_MAX;
        double hurt = tally != null ? Crowd_Health(game) : 0.0;
        bool blast = tally != null && Blast_Showing();
        long before = GC.GetAllocatedBytesForCurrentThread();
        bot.Step(w.Frame_Time);
        press?.Invoke();
        w.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (tally == null) return;
        tally.Bytes[tally.Frames] = bytes;
        tally.In_Hand[tally.Frames] = game.Player_Gun_Index;
        tally.Frames++;
        if (Crowd_Health(game) < hurt) tally.Hits++;
        if (!blast && Blast_Showing()) tally.Blasts++;
    }

    // In doubles: a crowd of ten-million-point zombies sums past where a float still sees a pellet's damage.
    private static double Crowd_Health(GAMEPLAY_Script game)
    {
        double sum = 0.0;
        foreach (var pair in game.Zombie_Script) sum += pair.Value.Zombie_NOW_HP;
        return sum;
    }

    private static bool Blast_Showing() =>
        GameObject.Find(BlastEffects.Explosion_Name) != null || GameObject.Find(BlastEffects.Shell_Explosion_Name) != null;

    private static void Fill(GAMEPLAY_Script game, int count)
    {
        while (game.Zombie_Script.Count < count) game.Make_Zombie();
    }

    private static void Hold_Out(WavesRig w, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            w.Game.Player_HP = w.Game.Player_HP_MAX;
            w.Frame();
        }
    }
}
