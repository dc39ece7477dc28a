namespace Holdout.Core;

/// <summary>Build-target flags of the running world (<see cref="BuildFlags"/>), set once by the hub's creation.</summary>
public static class DEFINE_Script
{
    private static BuildFlags Flags => GameWorld.Get<BuildFlags>();

    public static DEFINE_OS Define_OS { get => Flags.Define_OS; set => Flags.Define_OS = value; }
    public static DEFINE_DEVICE Define_DEVICE { get => Flags.Define_DEVICE; set => Flags.Define_DEVICE = value; }

    /// <summary>
    /// What <see cref="Define_Init"/> sets: a player's build unless the game was started as a development
    /// build (the command line's --dev, or a test).
    /// </summary>
    public static DEFINE_DEVICE Build_Target { get => Flags.Build_Target; set => Flags.Build_Target = value; }

    public static void Define_Init()
    {
        var flags = Flags;
        flags.Define_OS = DEFINE_OS.ENGINE_ANDROID;
        flags.Define_DEVICE = flags.Build_Target;
    }
}
