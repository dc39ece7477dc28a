using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Prefs;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Options;
using Holdout.Tests.Menus;

namespace Holdout.Tests.Settings;

/// <summary>
/// The options panel opened from the real menu by its button, over a window backend that remembers what it
/// was asked to show, with the save folder kept so that a second launch can read it.
/// </summary>
public sealed class SettingsRig : IDisposable
{
    public SettingsRig(string dataDir = null)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "holdout-settings-" + Guid.NewGuid().ToString("N"));
        Menu = new MenuRig(dataDir: DataDir);
        Display = new HeadlessDisplay(new ScreenSize(2560, 1440));
        Menu.G.World.SetService<IDisplay>(Display);
        Menu.Tap(ButtonNames.MainMenu_Option_Button);
        Panel = Menu.Under_Canvas<OPTION_UI_Script>().Single();
        Assert.True(Panel.Is_Open);
        Frames(20);
    }

    public string DataDir { get; }
    public MenuRig Menu { get; }
    public HeadlessDisplay Display { get; }
    public OPTION_UI_Script Panel { get; }
    public SETTINGS_PAGES_Script Pages => Panel.Pages;
    public Key_Focus Focus => Panel.GetComponent<Key_Focus>();
    public PlayerSettings Settings => PlayerSettings.Of(Menu.G.World);

    public void Frames(int n) => Menu.Frames(n);

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    public void Page(SETTINGS_PAGE page)
    {
        Press(Panel.GameObject, ButtonNames.Settings_Tab(page));
        Assert.Equal(page, Pages.Page);
    }

    /// <summary>Presses a shown button under a panel or row by its name, as Enter does, and steps a frame.</summary>
    public void Press(GameObject under, string button)
    {
        var target = under.Transform.FindDeep(button)?.GameObject;
        Assert.True(target != null && target.ActiveInHierarchy, $"'{button}' is not shown");
        target.GetComponent<Button_Script>().Press();
        Frames(1);
    }

    public GameObject Row(string name)
    {
        var row = Panel.Transform.FindDeep(name)?.GameObject;
        Assert.True(row != null && row.ActiveInHierarchy, $"'{name}' is not shown");
        return row;
    }

    public void Key(Key key)
    {
        var input = Menu.G.World.Input;
        input.SetKey(key, true);
        Frames(1);
        input.SetKey(key, false);
        Frames(1);
    }

    public DISPLAY_CONFIRM_Script Confirm() =>
        Menu.Under_Canvas<DISPLAY_CONFIRM_Script>().SingleOrDefault(c => c.Is_Open);

    /// <summary>What a later launch would read: the store as it is on disk now.</summary>
    public PreferenceStore Disk() => PreferenceStore.Open(DataDir);

    /// <summary>A second launch on a copy of the save folder as it is on disk now.</summary>
    public static T Relaunch<T>(string dataDir, Func<GameHarness, T> read)
    {
        string copy = dataDir + "-again";
        Directory.CreateDirectory(copy);
        foreach (var f in Directory.GetFiles(dataDir)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)), true);
        try
        {
            using var again = new GameHarness(copy);
            _ = again.Hub;
            again.Host.Frame();
            return read(again);
        }
        finally { Directory.Delete(copy, true); }
    }

    public void Dispose()
    {
        Menu.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
