using Holdout.Engine.Input;
using Holdout.Engine.Prefs;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI;

namespace Holdout.Data;

/// <summary>
/// The player's settings as the game reads them, a world service over the preference store. Every read checks
/// the stored value against the setting's bounds; every write raises <see cref="Changed"/> with the key so what
/// the setting drives (the sound channels, the window) follows at once. Writing does not save: the options
/// panel saves when the player leaves a page, as it does with the phone game's options.
/// </summary>
public sealed class PlayerSettings
{
    private readonly PreferenceStore _store;

    public PlayerSettings(PreferenceStore store)
    {
        _store = store;
        Keys = new KeyBindings(store);
    }

    /// <summary>The world's settings over the world's store (made the first time, and again if the store changed).</summary>
    public static PlayerSettings Of(World world)
    {
        var store = world.GetService<PreferenceStore>();
        if (store == null)
        {
            store = PreferenceStore.InMemory();
            world.SetService(store);
        }
        var s = world.GetService<PlayerSettings>();
        if (s == null || s._store != store)
        {
            s = new PlayerSettings(store);
            world.SetService(s);
            s.Follow_Interface_Scale(world.GetOrAddService<InterfaceScale>());
        }
        return s;
    }

    // Kept apart from Of, which the game calls every frame: a lambda there would make its closure on each call.
    private void Follow_Interface_Scale(InterfaceScale ui)
    {
        ui.Value = Interface_Scale;
        Changed += key => { if (key == SettingKeys.Interface_Scale) ui.Value = Interface_Scale; };
    }

    public PreferenceStore Store => _store;

    /// <summary>Raised with the key of the setting just written.</summary>
    public event Action<string> Changed;

    public KeyBindings Keys { get; }

    public float Get(FloatSetting s) => s.Read(_store);
    public int Get(IntSetting s) => s.Read(_store);

    public void Set(FloatSetting s, float value)
    {
        s.Write(_store, value);
        Changed?.Invoke(s.Key);
    }

    public bool Set(IntSetting s, int value)
    {
        if (!s.Write(_store, value)) return false;
        Changed?.Invoke(s.Key);
        return true;
    }

    public REBIND_RESULT Rebind(GAME_ACTION action, Key key)
    {
        var r = Keys.Rebind(action, key);
        if (r == REBIND_RESULT.BOUND) Changed?.Invoke(KeyBindings.Store_Key(action));
        return r;
    }

    public float Master_Volume => Get(SettingsTable.Master_Volume);
    public float Music_Volume => Get(SettingsTable.Music_Volume);
    public float Effects_Volume => Get(SettingsTable.Effects_Volume);
    public bool Invert_Aim => Get(SettingsTable.Invert_Aim) != 0;
    public float Field_Of_View_Scale => Get(SettingsTable.Field_Of_View);
    public float Shake_Strength => Get(SettingsTable.Shake_Strength);
    public float Pixelation_Strength => Get(SettingsTable.Pixelation_Strength);
    public float Interface_Scale => Get(SettingsTable.Interface_Scale) / 100f;
    public bool Frame_Counter => Get(SettingsTable.Frame_Counter) != 0;
    public WindowMode Window_Mode => (WindowMode)Get(SettingsTable.Window_Mode);
    public bool VSync => Get(SettingsTable.VSync) != 0;
    public int Frame_Cap => Get(SettingsTable.Frame_Cap);

    public DisplayRequest Display_Request =>
        new(Get(SettingsTable.Window_Width), Get(SettingsTable.Window_Height), Window_Mode, VSync, Frame_Cap);

    /// <summary>Shows the window as the settings say, on the world's display if it has one.</summary>
    public void Apply_Display(World world) => world.GetService<IDisplay>()?.Apply(Display_Request);

    /// <summary>The controls back to their defaults: both sensitivities, the aim and every key.</summary>
    public void Reset_Controls()
    {
        Set(SettingsTable.Mouse_Sensitivity, SettingsTable.Mouse_Sensitivity.Default);
        Set(SettingsTable.Zoom_Sensitivity, SettingsTable.Zoom_Sensitivity.Default);
        Set(SettingsTable.Invert_Aim, SettingsTable.Invert_Aim.Default);
        Keys.Reset_To_Defaults();
        for (int i = 0; i < (int)GAME_ACTION.Count; i++) Changed?.Invoke(KeyBindings.Store_Key((GAME_ACTION)i));
    }
}
