namespace Holdout.Core;

/// <summary>Build-target flags, set once by the hub's creation.</summary>
public static class DEFINE_Script
{
    public static DEFINE_OS Define_OS;
    public static DEFINE_DEVICE Define_DEVICE;

    /// <summary>
    /// What <see cref="Define_Init"/> sets: a player's build unless the game was started as a development
    /// build (the command line's --dev, or a test).
    /// </summary>
    public static DEFINE_DEVICE Build_Target = DEFINE_DEVICE.DEVICE;

    public static void Define_Init()
    {
        Define_OS = DEFINE_OS.ENGINE_ANDROID;
        Define_DEVICE = Build_Target;
    }
}
