using System.Diagnostics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Host;

/// <summary>
/// The window benchmark: each game scene and then the menu in the real window, uncapped. In a game the crowd
/// keeps coming, the player cannot fall or run dry, the fire button is held and the weapon in hand changes
/// every second through all nine kinds (and a grenade now and then), so every shot goes the game's own way.
/// After a warm-up the scene is measured for the given seconds: one line per scene with the median frame
/// time, its fps, the 99th percentile, the processor time of the whole process per frame (the software
/// renderer's threads included), the bytes the main thread allocated per frame (what the presses made between
/// frames allocated counting with the frame after them, as a player's would), the draw calls, triangles and
/// texture switches of a frame and the interface pictures laid from the cache; then one line of totals.
/// </summary>
public sealed class WindowBench
{
    // One weapon of each kind: pistol, revolver, submachine gun, rifle, pump and automatic shotguns, shell
    // launcher, minigun, rocket launcher.
    private static readonly int[] Every_Kind = { 10000, 11000, 12000, 13000, 14000, 15000, 16000, 17000, 19001 };
    private const float Warmup_Seconds = 2f;
    private const float Weapon_Seconds = 1f;
    // The warm-up goes through every weapon and throws a grenade quickly, so that what is measured is the
    // fight as it runs after its first seconds, with every model, effect and pool already made.
    private const float Warmup_Weapon_Seconds = 0.3f;
    private const float Grenade_Seconds = 4f;
    private const int Settle_Frames_MAX = 600;
    private const double Target_Frame_Ms = 1000.0 / 60.0;
    private const int Frames_MAX = 20000;

    private enum STATE { LOAD, SETTLE, WARM_UP, MEASURE, DONE }

    private readonly World _world;
    private readonly RaylibHost _host;
    private readonly float _seconds;
    private readonly string[] _scenes;
    private readonly double[] _times = new double[Frames_MAX];
    private readonly long[] _bytes = new long[Frames_MAX];
    private readonly AllocationWatch _watch = AllocationWatch.Start_If_Asked();
    private readonly DateTime[] _ends;
    private DateTime _measureStart;
    private STATE _state = STATE.LOAD;
    private int _scene;
    private int _frames, _settle;
    private long _drawCalls, _triangles, _switches, _pictures, _picturesMade;
    private long _lastStamp, _lastBytes;
    // What the presses made between frames allocated: a player's presses reach the game inside a frame, so
    // they count with the frame that follows them.
    private long _pressBytes;
    private TimeSpan _cpuAtStart;
    private double _elapsed, _sinceWeapon, _sinceGrenade;
    private GAMEPLAY_Script _game;
    private GAME_UI_Script _hud;
    private int _fast, _allocating, _changes;

    public WindowBench(World world, RaylibHost host, float seconds)
    {
        _world = world;
        _host = host;
        _seconds = seconds;
        var scenes = new List<string>();
        for (int map = 1; map <= SceneNames.Stage_Map_Count; map++) scenes.Add(SceneNames.Game_Scene(map));
        scenes.Add(SceneNames.Survival_Scene);
        scenes.Add(SceneNames.Boss_Scene);
        scenes.Add(SceneNames.MainMenu_Scene);
        _scenes = scenes.ToArray();
        if (_watch != null) _ends = new DateTime[Frames_MAX];
    }

    /// <summary>The player the benchmark plays as: every weapon kind in the slots, grenades, tutorials seen.</summary>
    public static void Prepare_Profile(Link_Script hub)
    {
        hub.Tutorial_Check[0] = 1;
        hub.Tutorial_Check[1] = 1;
        hub.User_Grenade_Count = 1000;
        for (int i = 0; i < hub.User_Weapon_Slot.Length; i++) hub.User_Weapon_Slot[i] = i < Every_Kind.Length ? Every_Kind[i] : -1;
        foreach (var kind in Every_Kind) hub.Weapon_Class[kind].Lock_State = (int)LOCK_STATE.UPGRADE;
    }

    /// <summary>Runs after each drawn frame.</summary>
    public void After_Frame()
    {
        long stamp = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double frameMs = (stamp - _lastStamp) * 1000.0 / Stopwatch.Frequency;
        long frameBytes = bytes - _lastBytes;
        long pressed = _pressBytes;
        _pressBytes = 0;
        switch (_state)
        {
            case STATE.LOAD: Load(); break;
            case STATE.SETTLE: Settle(); break;
            case STATE.WARM_UP: Warm_Up(frameMs); break;
            case STATE.MEASURE: Measure(frameMs, frameBytes + pressed); break;
        }
        // What the benchmark itself does between frames is left out of the next frame's figures.
        _lastStamp = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    private bool Is_Game => SceneNames.Is_Game_Scene(_scenes[_scene]);

    private void Load()
    {
        var name = _scenes[_scene];
        var hub = Link_Script.i;
        if (name == SceneNames.Survival_Scene) hub.Play_Mode = PLAY_MODE.SURVIVAL;
        else if (name == SceneNames.Boss_Scene)
        {
            hub.Play_Mode = PLAY_MODE.BOSS;
            hub.Boss_Now_Level = Math.Max(1, hub.Boss_Now_Level);
        }
        else if (Is_Game)
        {
            hub.Play_Mode = PLAY_MODE.STAGE;
            hub.Now_Play_Stage = Stage_On_Map(_scene + 1);
        }
        _game = null;
        _hud = null;
        _settle = 0;
        _world.Scenes.LoadScene(name);
        _state = STATE.SETTLE;
    }

    // The first stage whose record plays on this map.
    private static int Stage_On_Map(int map)
    {
        foreach (var pair in ALLDATA.Stage_Data_Class)
            if (pair.Value.Map_Index == map) return pair.Key;
        return 1;
    }

    private void Settle()
    {
        _settle++;
        if (!Is_Game)
        {
            if (_world.Scenes.ActiveScene?.Name == _scenes[_scene] && _settle > 30) Begin_Warm_Up();
            return;
        }
        _game = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        if (_game != null && _game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY)
        {
            _hud = _game.Game_UI_Script;
            // The wave never ends and no weapon runs dry: the crowd keeps coming for as long as is measured.
            _game.Zombie_Remain_Make = 1_000_000;
            _game.Zombie_Remain_Kill = 1_000_000;
            foreach (var pair in _game.Weapon_Script) pair.Value.Totoal_Bullet = 1_000_000;
            Begin_Warm_Up();
            return;
        }
        if (_settle > Settle_Frames_MAX)
        {
            Console.WriteLine($"bench-window {_scenes[_scene]}: the game did not start");
            Next_Scene();
        }
    }

    private void Begin_Warm_Up()
    {
        _elapsed = _sinceWeapon = 0;
        _sinceGrenade = Grenade_Seconds;
        _changes = 0;
        _state = STATE.WARM_UP;
        Play();
    }

    private void Warm_Up(double frameMs)
    {
        _elapsed += frameMs / 1000.0;
        Play(frameMs, Warmup_Weapon_Seconds);
        if (_elapsed < Warmup_Seconds || (_game != null && _game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && _changes <= Every_Kind.Length)) return;
        _elapsed = _sinceWeapon = 0;
        // The first grenade of the measured seconds goes a second in, so that every measure sees one thrown.
        _sinceGrenade = Grenade_Seconds - 1f;
        _frames = 0;
        _drawCalls = _triangles = _switches = _pictures = _picturesMade = 0;
        _cpuAtStart = Process_Cpu();
        _state = STATE.MEASURE;
        if (_watch != null)
        {
            _watch.Begin();
            _measureStart = DateTime.UtcNow;
        }
    }

    private void Measure(double frameMs, long frameBytes)
    {
        if (_frames < Frames_MAX)
        {
            _times[_frames] = frameMs;
            _bytes[_frames] = frameBytes;
            if (_ends != null) _ends[_frames] = DateTime.UtcNow;
            _frames++;
            var c = _host.Counters;
            _drawCalls += c.DrawCalls;
            _triangles += c.Triangles;
            _switches += c.TextureSwitches;
            _pictures += _host.CachedPicturesDrawn;
            _picturesMade += _host.CachedPicturesMade;
        }
        _elapsed += frameMs / 1000.0;
        Play(frameMs, Weapon_Seconds);
        if (_elapsed >= _seconds || _frames >= Frames_MAX) Report();
    }

    // A player who holds fire, changes weapon every second and throws a grenade every few; kept standing.
    private void Play(double frameMs = 0, float weaponSeconds = Weapon_Seconds)
    {
        if (_game == null) return;
        _game.Player_HP = _game.Player_HP_MAX;
        if (_game.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        Keep_Boss_Standing();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Press(frameMs, weaponSeconds);
        _pressBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Press(double frameMs, float weaponSeconds)
    {
        _sinceWeapon += frameMs / 1000.0;
        _sinceGrenade += frameMs / 1000.0;
        if (_sinceWeapon >= weaponSeconds)
        {
            _sinceWeapon = 0;
            _changes++;
            _hud.Button_Up_Event(ButtonNames.Shot_Button);
            _hud.Button_Down_Event(ButtonNames.GunChange_Button);
            return;
        }
        if (_sinceGrenade >= Grenade_Seconds)
        {
            _sinceGrenade = 0;
            _hud.Button_Down_Event(ButtonNames.Granade_Button);
        }
        _hud.Button_Down_Event(ButtonNames.Shot_Button);
    }

    // The processor time of every thread of the process, the software renderer's included: on a shared machine
    // it moves far less with the other work than the frame's wall time does.
    private static TimeSpan Process_Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    // The boss keeps vanishing and calling its helpers in but never falls, so the fight goes on as long as it
    // is measured instead of ending on the result screen.
    private void Keep_Boss_Standing()
    {
        foreach (var pair in _game.Zombie_Script)
        {
            var z = pair.Value;
            if (z.Is_Boss && z.Zombie_NOW_HP < 0.5f * z.Zombie_MAX_HP) z.Zombie_NOW_HP = z.Zombie_MAX_HP;
        }
    }

    private void Report()
    {
        double cpuMs = (Process_Cpu() - _cpuAtStart).TotalMilliseconds;
        int n = _frames;
        Array.Sort(_times, 0, n);
        double median = _times[n / 2];
        double p99 = _times[Math.Min(n - 1, (int)(n * 0.99))];
        long bytes = 0;
        int allocatingFrames = 0;
        for (int i = 0; i < n; i++)
        {
            bytes += _bytes[i];
            if (_bytes[i] != 0) allocatingFrames++;
        }
        _watch?.Report(_scenes[_scene], _measureStart, _ends, _bytes, n);
        if (median <= Target_Frame_Ms) _fast++;
        if (Is_Game && bytes != 0) _allocating++;
        Console.WriteLine($"bench-window {_scenes[_scene]}: median {median:0.00} ms ({1000.0 / median:0} fps), p99 {p99:0.00} ms, "
            + $"processor {cpuMs / n:0.00} ms per frame, "
            + $"{bytes / (double)n:0} B allocated per frame ({allocatingFrames} of {n} frames), "
            + $"{_drawCalls / (double)n:0} draw calls, {_triangles / (double)n:0} triangles, {_switches / (double)n:0} texture switches, "
            + $"{_pictures / (double)n:0.0} interface pictures a frame ({_picturesMade} made)");
        if (_game != null) _hud.Button_Up_Event(ButtonNames.Shot_Button);
        Next_Scene();
    }

    private void Next_Scene()
    {
        _scene++;
        if (_scene < _scenes.Length)
        {
            _state = STATE.LOAD;
            return;
        }
        _state = STATE.DONE;
        Console.WriteLine($"bench-window: {_fast} of {_scenes.Length} scenes at 60 fps or more; {_allocating} allocate while firing");
        _host.Quit(0);
    }
}
