#nullable enable

using System.Globalization;
using Holdout.Content.Sprites;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Services;

/// <summary>
/// A break on screen, in front of everything and taking every press and the back key. Its countdown runs on real
/// time while the window has focus, so neither a slowed game nor a window left in the background shortens it.
/// A rewarded break can be closed at any time: before its end the first close only warns that the reward is lost
/// and the second leaves without it; at its end a close pays. An interstitial break can be closed after a few
/// seconds and ends by itself.
/// </summary>
public sealed class HOUSE_BREAK_Panel_Script : Component, IButtonEventReceiver
{
    /// <summary>The loading tips a break shows.</summary>
    public static readonly int[] Tips =
    {
        TextIds.Loading_Tip_Head_Shot, TextIds.Loading_Tip_Shield, TextIds.Loading_Tip_Reload, TextIds.Loading_Tip_Rank,
    };

    // Wired by the panel's template; a part it lacks is simply not shown.
    public Text? Countdown_Text;
    public Text? Warning_Text;
    public Text? Tip_Text;
    public Text? Weapon_Name_Text;
    public Image? Weapon_Img;
    public Image? Gauge_Img;
    public GameObject? Close_Button_OJ;

    private HouseBreaks? _owner;
    private float _length;
    private float _closable_After;
    private int _shown_Seconds = -1;
    private int _opened_Frame = -1;
    private bool _closed;

    public AD_KIND Kind { get; private set; }

    /// <summary>Seconds of focused real time the break has been on screen.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A rewarded break that has run its full length: closing it now pays.</summary>
    public bool Reward_Earned => Kind == AD_KIND.REWARD && Elapsed >= _length;

    /// <summary>The player tried to leave a rewarded break early and was warned.</summary>
    public bool Warning_Shown { get; private set; }

    public bool Closable => Kind == AD_KIND.REWARD || Elapsed >= _closable_After;

    public int Weapon_Shown { get; private set; }

    public void Break_Init(AD_KIND kind, float length, float closableAfter, HouseBreaks owner)
    {
        Kind = kind;
        _length = length;
        _closable_After = closableAfter;
        _owner = owner;
        Elapsed = 0f;
        _opened_Frame = Engine.Runtime.Time.FrameCount;
        Transform.SetAsLastSibling();
        Choose_Content();
        if (Warning_Text != null) Warning_Text.GameObject.SetActive(false);
        Show_Countdown();
    }

    // The game's own art: one weapon picture and one tip, drawn afresh for each break.
    private void Choose_Content()
    {
        var hub = Link_Script.i;
        var random = GameObject.World.Random;
        var weapons = ALLDATA.WEAPON_DATA.Keys
            .Where(w => w != hub.Grenade_Index && hub.Sprite_UI_Img.ContainsKey(WeaponPictures.Sprite_Name(w))).ToList();
        if (weapons.Count > 0)
        {
            Weapon_Shown = weapons[random.Range(0, weapons.Count)];
            if (Weapon_Img != null) Weapon_Img.Sprite = hub.Sprite_UI_Img[WeaponPictures.Sprite_Name(Weapon_Shown)];
            if (Weapon_Name_Text != null) Weapon_Name_Text.Value = ALLDATA.WEAPON_DATA[Weapon_Shown].Weapon_Name;
        }
        if (Tip_Text != null) Tip_Text.Value = hub.Text_Data(Tips[random.Range(0, Tips.Length)]);
    }

    protected override void Update()
    {
        if (_closed || _owner == null) return;
        if (!GameObject.World.ApplicationPaused) Elapsed = MathF.Min(_length, Elapsed + Engine.Runtime.Time.UnscaledDeltaTime);
        Show_Countdown();
        if (Kind == AD_KIND.INTERSTITIAL && Elapsed >= _length)
        {
            Close();
            return;
        }
        // The key that opened the break must not close it in the same frame.
        if (Engine.Runtime.Time.FrameCount != _opened_Frame && On_Top() && Core.Back_Key.Is_Down(GameObject.World.Input))
            Close_Pressed();
    }

    // The back key belongs to the panel in front.
    private bool On_Top()
    {
        var parent = Transform.Parent;
        return parent == null || Transform.GetSiblingIndex() == parent.ChildCount - 1;
    }

    public void Button_Down_Event(string name) { }

    public void Button_Up_Event(string name)
    {
        if (name == ButtonNames.Ad_Close_Button) Close_Pressed();
    }

    /// <summary>The close button or the back key.</summary>
    public void Close_Pressed()
    {
        if (_closed || !Closable) return;
        if (Kind == AD_KIND.REWARD && !Reward_Earned && !Warning_Shown)
        {
            Warning_Shown = true;
            if (Warning_Text != null) Warning_Text.GameObject.SetActive(true);
            return;
        }
        Close();
    }

    private void Close()
    {
        _closed = true;
        bool earned = Reward_Earned;
        GameObject.Destroy(GameObject);
        _owner?.Break_Closed(this, Kind, earned);
    }

    // Taken away with its scene: the caller still hears that the break ended, without a reward.
    protected override void OnDestroy()
    {
        if (_closed || _owner == null) return;
        _closed = true;
        _owner.Break_Closed(this, Kind, false);
    }

    // Texts change once a second, not every frame.
    private void Show_Countdown()
    {
        float left = Kind == AD_KIND.REWARD ? _length - Elapsed : _closable_After - Elapsed;
        int seconds = left > 0f ? (int)MathF.Ceiling(left) : 0;
        if (Gauge_Img != null) Gauge_Img.FillAmount = _length > 0f ? Elapsed / _length : 1f;
        if (Close_Button_OJ != null && Close_Button_OJ.ActiveSelf != Closable) Close_Button_OJ.SetActive(Closable);
        if (seconds == _shown_Seconds || Countdown_Text == null) return;
        _shown_Seconds = seconds;
        var hub = Link_Script.i;
        if (seconds > 0)
        {
            int template = Kind == AD_KIND.REWARD ? TextIds.Ad_Panel_Reward_Countdown : TextIds.Ad_Panel_Close_Countdown;
            Countdown_Text.Value = string.Format(CultureInfo.InvariantCulture, hub.Text_Data(template), seconds);
        }
        else Countdown_Text.Value = Kind == AD_KIND.REWARD ? hub.Text_Data(TextIds.Ad_Panel_Reward_Earned) : "";
        if (seconds == 0 && Warning_Text != null) Warning_Text.GameObject.SetActive(false);
    }
}
