namespace Holdout.Core;

/// <summary>One world's build-target flags, read and written through <see cref="DEFINE_Script"/>.</summary>
public sealed class BuildFlags
{
    public DEFINE_OS Define_OS;
    public DEFINE_DEVICE Define_DEVICE;

    /// <summary>What the hub's creation sets <see cref="Define_DEVICE"/> to: a player's build unless told otherwise.</summary>
    public DEFINE_DEVICE Build_Target = DEFINE_DEVICE.DEVICE;
}
