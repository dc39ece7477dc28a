#nullable enable

namespace Holdout.Services;

/// <summary>
/// The place gifts by push message would be kept. Until it is decided what a gift grants, saving keeps nothing
/// and loading answers an empty gift.
/// </summary>
public static class PULSE_GIFT_Script
{
    public const int Gift_Save_MAX = 100;

    public static readonly PULSE_GIFT_DATA Empty = new(false, 0, 0);

    public static void Gift_Data_Save(int slot, PULSE_GIFT_DATA gift) { }

    public static PULSE_GIFT_DATA Gift_Data_Load(int slot) => Empty;
}
