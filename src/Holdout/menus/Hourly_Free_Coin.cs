using System.Globalization;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Runtime;

namespace Holdout.Menus;

/// <summary>
/// The hourly free coin that the start screen and the free-reward panel both offer: one state on the hub, one
/// stored moment, one cooldown end that both screens read, so a claim on either starts the other's countdown.
/// </summary>
public sealed class Hourly_Free_Coin
{
    public const int Coins = 500;
    public static readonly TimeSpan Cooldown = TimeSpan.FromHours(1);

    /// <summary>End of the cooldown (UTC) and the clock correction for it, as last read from the store.</summary>
    public DateTime Save_DateTime;
    public long DateTime_Range;

    public static Hourly_Free_Coin Of(World world) => world.GetOrAddService<Hourly_Free_Coin>();

    /// <summary>Reads the stored moment of the last claim and its clock correction.</summary>
    public void Load()
    {
        var clock = REAL_TIME_Script.i;
        Save_DateTime = clock.Load_DateTime_Utc(REAL_TIME_Script.Time_Free_Coin) + Cooldown;
        DateTime_Range = clock.Load_DateTime_Range(REAL_TIME_Script.Time_Free_Coin);
    }

    /// <summary>
    /// The whole seconds left of the cooldown, or 0 when the coin is ready; the end of the cooldown sets the
    /// state back to ready and saves it. The end is never more than an hour past the corrected now, so a clock
    /// set back gains nothing and the countdown never reads more than 60:00.
    /// </summary>
    public int Remaining_Seconds(World world)
    {
        var hub = Link_Script.i;
        if (hub.Time_Free_Coin_State == 0) return 0;
        var now = world.Platform.UtcNow - TimeSpan.FromTicks(DateTime_Range);
        if (Save_DateTime > now + Cooldown) Save_DateTime = now + Cooldown;
        if (Save_DateTime > now) return (int)Math.Ceiling((Save_DateTime - now).TotalSeconds);
        hub.Time_Free_Coin_State = 0;
        hub.Player_Data_Save();
        return 0;
    }

    /// <summary>
    /// Pays the coin if it is ready: the state, the coins and the moment of the claim reach the disk in one
    /// flush, so a kill can neither pay twice nor start the cooldown unpaid. False when it is cooling down.
    /// </summary>
    public bool Claim()
    {
        var hub = Link_Script.i;
        if (hub.Time_Free_Coin_State != 0) return false;
        using (SAVE_Script.i.One_Flush())
        {
            REAL_TIME_Script.i.Save_DateTime(REAL_TIME_Script.Time_Free_Coin);
            hub.Time_Free_Coin_State = 1;
            hub.User_Coin = Saturating.Add(hub.User_Coin, Coins);
            hub.Player_Data_Save();
        }
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Coin_Pickup);
        Load();
        return true;
    }

    /// <summary>The cooldown as total minutes and seconds, two digits each: "29:45", "60:00".</summary>
    public static string Cover_Text(int seconds) => (seconds / 60).ToString("D2", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("D2", CultureInfo.InvariantCulture);
}
