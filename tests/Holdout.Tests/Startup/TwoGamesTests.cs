/*
 * Static accessors such as Link_Script.i, ALLDATA and LayerMask answer for whichever world is
 * current, and these tests check that nothing leaks between worlds. The first test switches
 * between two games on one thread with MakeCurrent, changing as much as it can in a and then
 * looking for traces of it in b. The second runs a game on each of two threads at the same time.
 * MakeCurrent has to come before any static access meant for a given game.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Startup;

/// <summary>Two games in one process, each in its own world, see nothing of each other.</summary>
public class TwoGamesTests
{
    [Fact]
    public void Two_games_share_no_hub_save_tables_flags_layers_quit_action_or_log()
    {
        using var a = new GameHarness();
        using var b = new GameHarness();
        int quitsOfA = 0;

        // Game a: a development build with the developer switches on, a layer and a save of its own.
        a.World.MakeCurrent();
        // Set before the hub is first read, so that start-up already runs as a development build.
        DEFINE_Script.Build_Target = DEFINE_DEVICE.ENGINE_EDITOR;
        CHEAT_Script.Cheat_Data_Use = true;
        Application_Quit_Request.Quit_Action = () => quitsOfA++;
        LayerMask.Define(20, "Only_In_A");
        var hubA = a.Hub;
        a.Host.Frame();
        Assert.True(hubA.Startup_Done, hubA.Startup_Error);
        // Kept so that b's objects can be compared with them, and a's own checked again at the
        // end.
        var saveA = SAVE_Script.i;
        var soundA = SoundManager.i;
        var weaponsA = ALLDATA.WEAPON_DATA;
        saveA.Save_Set_Data("Only_In_A", 7);
        saveA.Save_Data();
        // Logged on purpose: it must be the only error in a's log at the end, and absent from b's.
        Log.Error("a went wrong");

        // Game b has started nothing yet: no hub, empty tables, a player's build.
        b.World.MakeCurrent();
        // Reads s_Instance and not i, because reading i would make the hub whose absence is being
        // checked.
        Assert.Null(Link_Script.s_Instance);
        Assert.Null(SoundManager.Instance);
        Assert.Null(GameObject.Find(nameof(Link_Script)));
        Assert.Equal(0, ALLDATA.WEAPON_DATA.Count);
        Assert.Null(ALLDATA.TEXT_DATA);
        Assert.Equal(-1, LayerMask.NameToLayer("Only_In_A"));
        Assert.Null(Application_Quit_Request.Quit_Action);
        Assert.False(CHEAT_Script.Cheat_Data_Use);

        var hubB = b.Hub;
        b.Host.Frame();
        Assert.True(hubB.Startup_Done, hubB.Startup_Error);
        Assert.NotSame(hubA, hubB);
        Assert.NotSame(saveA, SAVE_Script.i);
        Assert.NotSame(soundA, SoundManager.i);
        Assert.NotSame(weaponsA, ALLDATA.WEAPON_DATA);
        // The tables are different objects with equal counts, so b loaded its own full copy.
        Assert.Equal(weaponsA.Count, ALLDATA.WEAPON_DATA.Count);
        Assert.Same(b.Store, SAVE_Script.i.Store);
        // A key that was never saved loads as 0, so a's 7 has not reached b's store.
        Assert.Equal(0, SAVE_Script.i.Load_INT_Data("Only_In_A"));
        Assert.Equal(DEFINE_DEVICE.DEVICE, DEFINE_Script.Define_DEVICE);
        Assert.False(CHEAT_Script.Cheat_Data_Use_Check());
        // No quit action is set in b, so the request must pass quietly and leave a's counter
        // alone.
        Application_Quit_Request.Request();
        Assert.Equal(0, quitsOfA);
        Assert.Empty(b.Errors);
        Assert.Equal(0, b.World.Log.ErrorCount);

        // And game a still has all of its own.
        a.World.MakeCurrent();
        Assert.Same(hubA, Link_Script.i);
        Assert.Same(saveA, SAVE_Script.i);
        Assert.Same(a.Store, saveA.Store);
        Assert.Equal(7, SAVE_Script.i.Load_INT_Data("Only_In_A"));
        Assert.Equal(DEFINE_DEVICE.ENGINE_EDITOR, DEFINE_Script.Define_DEVICE);
        Assert.True(CHEAT_Script.Cheat_Data_Use_Check());
        Assert.Equal(20, LayerMask.NameToLayer("Only_In_A"));
        Application_Quit_Request.Request();
        Assert.Equal(1, quitsOfA);
        Assert.Equal(new[] { "a went wrong" }, a.Errors);
        Assert.Equal(1, a.World.Log.ErrorCount);
    }

    [Fact]
    public void Two_games_started_at_once_on_two_threads_each_keep_their_own_build_and_profile()
    {
        var failures = new List<Exception>();
        // Holds each thread until both have built their world and set their build, so the launches
        // overlap. The timeout lets one thread go on if the other failed before getting here.
        var barrier = new Barrier(2);
        var results = new (DEFINE_DEVICE Build, float Sound, int Coin)[2];
        // Returns a thread that is not yet started. An exception escaping a thread would end the
        // test process, so it is caught and collected under a lock, as List is not safe for
        // concurrent adds. Each thread writes only its own slot in results, which is read after
        // Join.
        Thread Game(int which, DEFINE_DEVICE build, int coin) => new(() =>
        {
            try
            {
                using var g = new GameHarness();
                DEFINE_Script.Build_Target = build;
                barrier.SignalAndWait(TimeSpan.FromSeconds(30));
                g.Launch_To_Menu();
                g.Hub.User_Coin = coin;
                // Thirty more frames give the other game time to overwrite the coins if the two
                // shared a hub; the value is then read back through the static accessor.
                g.Host.Frames(30);
                results[which] = (DEFINE_Script.Define_DEVICE, g.Hub.Option_Sound, Link_Script.i.User_Coin);
            }
            catch (Exception e) { lock (failures) failures.Add(e); }
        });
        var threads = new[] { Game(0, DEFINE_DEVICE.ENGINE_EDITOR, 111), Game(1, DEFINE_DEVICE.DEVICE, 222) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Empty(failures);
        // A development build starts with the sound off; a player's build with it on.
        Assert.Equal((DEFINE_DEVICE.ENGINE_EDITOR, 0f, 111), results[0]);
        Assert.Equal(DEFINE_DEVICE.DEVICE, results[1].Build);
        Assert.True(results[1].Sound > 0f);
        Assert.Equal(222, results[1].Coin);
    }
}
