using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Menus;

namespace Holdout.Tests.Menus;

/// <summary>The real game launched to its menu, with helpers to press the menu's buttons where they are drawn.</summary>
public sealed class MenuRig : IDisposable
{
    public MenuRig(bool tutorialsDone = true, string dataDir = null, ScriptedPlatform platform = null)
    {
        G = new GameHarness(dataDir, platform);
        G.Launch_To_Menu();
        if (tutorialsDone)
        {
            for (int i = 0; i <= 4; i++) Hub.Tutorial_Check[i] = 1;
            Close_Tutorials();
            Home();
        }
    }

    public GameHarness G { get; }
    public Link_Script Hub => G.Hub;
    public MAINMENU_Script Menu => GameObject.Find(MenuNames.MainMenu_Script_OJ).GetComponent<MAINMENU_Script>();
    public MAINMENU_STATE State => Menu.MainMenu_State;

    public void Frames(int n) => G.Host.Frames(n);

    /// <summary>Back to the home screen, set up afresh from the hub's values.</summary>
    public void Home()
    {
        Menu.MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
        Frames(2);
    }

    public void Close_Tutorials()
    {
        foreach (var t in Under_Canvas<TUTORIAL_Panel_Script>()) GameObject.Destroy(t.GameObject);
        Frames(1);
    }

    /// <summary>Taps the active object of that name in the middle of where it is drawn, as a player would.</summary>
    public void Tap(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go != null, $"'{name}' is not on screen");
        var at = go.GetComponent<RectTransform>().GetScreenRect().Center;
        var input = G.World.Input;
        input.SetMousePosition(at);
        input.SetMouseButton(MouseButton.Left, true);
        G.Host.Frame();
        input.SetMouseButton(MouseButton.Left, false);
        G.Host.Frame();
    }

    /// <summary>A press delivered by name, as the tutorials and the keyboard deliver them.</summary>
    public void Press(string name)
    {
        Menu.Button_Down_Event(name);
        G.Host.Frame();
    }

    public void Back_Key()
    {
        G.World.Input.SetKey(Key.Escape, true);
        G.Host.Frame();
        G.World.Input.SetKey(Key.Escape, false);
        G.Host.Frame();
    }

    public T[] Under_Canvas<T>() where T : class
    {
        var found = new List<T>();
        GameObject.Find(GameObjectNames.Canvas).GetComponentsInChildren(found, true);
        return found.Where(c => c is not Component k || !k.IsDestroyed).ToArray();
    }

    public bool Shown(string name) => GameObject.Find(name) != null;

    public void Dispose() => G.Dispose();
}
