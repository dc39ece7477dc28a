using Holdout.Data;
using Holdout.Engine.Runtime;

namespace Holdout.Options;

/// <summary>
/// Where a page writes a setting: the window's settings go through the change that must be kept in time, every
/// other setting straight to the player's settings, which apply it at once.
/// </summary>
public static class Setting_Writer
{
    public static void Write(World world, IntSetting setting, int value)
    {
        if (DisplayChange.Watches(setting)) DisplayChange.Of(world).Change(setting, value);
        else PlayerSettings.Of(world).Set(setting, value);
    }
}
