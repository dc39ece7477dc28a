using Holdout.Data;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The announcement of a newly unlocked weapon: its picture and, for the weapons unlocked by a condition,
/// the condition that was met. Other weapons keep the message the layout holds.
/// </summary>
public sealed class UNLOCK_UI_Script : Notice_Panel_Script
{
    /// <summary>The weapons whose unlock condition text is shown.</summary>
    public static readonly int[] Weapons_With_Text = { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001 };

    public Image Weapon_Img;
    public Text Weapon_Unlock_Text;

    /// <summary>The weapon's name from the weapon table, when the layout has a place for it.</summary>
    public Text Weapon_Name_Text;

    public override string Close_Button_Name => ButtonNames.Ok_Button;

    public void Unlock_UI_Init(int weapon)
    {
        var hub = Link_Script.i;
        if (Weapon_Img != null)
        {
            if (hub.Sprite_UI_Img.TryGetValue("weapon_" + weapon, out var picture)) Weapon_Img.Sprite = picture;
            else Log.Warning($"The UI atlas has no picture 'weapon_{weapon}'.");
        }
        if (Weapon_Name_Text != null && ALLDATA.WEAPON_DATA.TryGetValue(weapon, out var row)) Weapon_Name_Text.Value = row.Weapon_Name;
        if (Weapon_Unlock_Text != null && Array.IndexOf(Weapons_With_Text, weapon) >= 0)
        {
            Weapon_Unlock_Text.Value = hub.Text_Data(weapon);
            // The layout's own language filler would put its message back the next time the panel shows.
            var filler = Weapon_Unlock_Text.GetComponent<LANGUAGE_Script>();
            if (filler != null) filler.Text_Index = weapon;
        }
        Open();
    }
}
