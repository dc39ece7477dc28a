using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;

namespace Holdout.Data;

/// <summary>
/// A window change the player must keep: a size or mode the monitor cannot show leaves a black screen, so
/// unless the player confirms within <see cref="Confirm_Seconds"/> (counted in real time, a paused game too),
/// the window goes back to what it was.
/// </summary>
public sealed class DisplayChange
{
    public const float Confirm_Seconds = 10f;

    private static readonly IntSetting[] Watched =
    {
        SettingsTable.Window_Width, SettingsTable.Window_Height, SettingsTable.Window_Mode,
        SettingsTable.VSync, SettingsTable.Frame_Cap,
    };

    private readonly PlayerSettings _settings;
    private readonly IDisplay _display;
    private readonly int[] _before = new int[Watched.Length];

    public DisplayChange(PlayerSettings settings, IDisplay display)
    {
        _settings = settings;
        _display = display;
    }

    /// <summary>The world's one change in waiting, over its settings and its display.</summary>
    public static DisplayChange Of(World world)
    {
        var settings = PlayerSettings.Of(world);
        var display = world.GetService<IDisplay>();
        var c = world.GetService<DisplayChange>();
        if (c == null || c._settings != settings || c._display != display)
        {
            c = new DisplayChange(settings, display);
            world.SetService(c);
        }
        return c;
    }

    public static bool Watches(IntSetting setting) => Array.IndexOf(Watched, setting) >= 0;

    public DISPLAY_CHANGE_STATE State { get; private set; }
    public float Seconds_Left { get; private set; }

    /// <summary>
    /// Applies a display setting. The first change remembers how the display was; the next ones within the
    /// wait keep that first state to go back to, and restart the count.
    /// </summary>
    public bool Change(IntSetting setting, int value)
    {
        if (!setting.Valid(value)) return false;
        Remember_Before();
        if (!_settings.Set(setting, value)) return false;
        Wait();
        return true;
    }

    private void Remember_Before()
    {
        if (State == DISPLAY_CHANGE_STATE.SETTLED)
            for (int i = 0; i < Watched.Length; i++) _before[i] = _settings.Get(Watched[i]);
    }

    private void Wait()
    {
        _display?.Apply(_settings.Display_Request);
        State = DISPLAY_CHANGE_STATE.WAITING;
        Seconds_Left = Confirm_Seconds;
    }

    /// <summary>A window size: width and height as one change, shown once.</summary>
    public bool Change_Size(int width, int height)
    {
        if (!SettingsTable.Window_Width.Valid(width) || !SettingsTable.Window_Height.Valid(height)) return false;
        Remember_Before();
        _settings.Set(SettingsTable.Window_Width, width);
        _settings.Set(SettingsTable.Window_Height, height);
        Wait();
        return true;
    }

    public void Confirm()
    {
        State = DISPLAY_CHANGE_STATE.SETTLED;
        Seconds_Left = 0f;
    }

    public void Revert()
    {
        if (State != DISPLAY_CHANGE_STATE.WAITING) return;
        State = DISPLAY_CHANGE_STATE.SETTLED;
        Seconds_Left = 0f;
        for (int i = 0; i < Watched.Length; i++) _settings.Set(Watched[i], _before[i]);
        _display?.Apply(_settings.Display_Request);
    }

    public void Step(float real_Seconds)
    {
        switch (State)
        {
            case DISPLAY_CHANGE_STATE.SETTLED: Step_Settled(); break;
            case DISPLAY_CHANGE_STATE.WAITING: Step_Waiting(real_Seconds); break;
        }
    }

    private static void Step_Settled() { }

    private void Step_Waiting(float real_Seconds)
    {
        Seconds_Left -= real_Seconds;
        if (Seconds_Left <= 0f) Revert();
    }
}
