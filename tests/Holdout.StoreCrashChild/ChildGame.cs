using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Host;
using Holdout.Menus;

namespace Holdout.StoreCrashChild;

/// <summary>
/// The real game started in the child on the folder as a launch would start it, for the loops to act on: the
/// hub's first frame run, the first tutorials marked seen so none stands in the way, and what a loop needs
/// before its first action written once per folder, however many times the child is killed and started again.
/// </summary>
internal sealed class ChildGame
{
    public World World { get; private init; }
    public HeadlessHost Host { get; private init; }
    public PreferenceStore Store { get; private init; }
    public static Link_Script Hub => Link_Script.i;

    /// <summary>Starts the game on the folder with tutorials 0 to <paramref name="last_Tutorial"/> seen.</summary>
    public static ChildGame Start(string dir, ScriptedPlatform platform, int last_Tutorial)
    {
        var store = PreferenceStore.Open(dir);
        var world = GameBootstrap.Create_World(platform, store);
        world.MakeCurrent();
        var game = new ChildGame { World = world, Host = new HeadlessHost(world), Store = store };
        var hub = Hub; // asking for the hub makes it; its first frame starts it
        game.Host.Frame();
        if (!hub.Startup_Done) throw new InvalidOperationException(hub.Startup_Error ?? "the hub did not start");
        for (int i = 0; i <= last_Tutorial; i++) hub.Tutorial_Check[i] = 1;
        return game;
    }

    /// <summary>
    /// On the folder's first run only, sets the player up with <paramref name="seed"/> and saves it together with
    /// <paramref name="key"/> (at zero), which marks the folder as set up.
    /// </summary>
    public void Seed_Once(string key, Action<Link_Script> seed)
    {
        if (Store.HasKey(key)) return;
        seed(Hub);
        Store.SetInt(key, 0);
        Hub.Player_Data_Save();
    }

    /// <summary>Loads the main menu and steps until its home screen is up.</summary>
    public MAINMENU_Script Open_Menu()
    {
        World.Scenes.LoadScene(SceneNames.MainMenu_Scene);
        MAINMENU_Script menu = null;
        for (int i = 0; i < 60 && menu?.MainMenu_State != MAINMENU_STATE.MAIN_MENU; i++)
        {
            Host.Frame();
            menu = GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();
        }
        return menu ?? throw new InvalidOperationException("the menu never came");
    }

    /// <summary>Tells the test that the <paramref name="n"/>-th unit of work has returned.</summary>
    public static void Report(int n)
    {
        Console.Out.WriteLine(n);
        Console.Out.Flush();
    }
}
