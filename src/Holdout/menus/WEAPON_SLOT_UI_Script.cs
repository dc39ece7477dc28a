/*
 * Redraws the loadout slots from the hub's slot list, where −1 means an empty slot. The three
 * arrays run in parallel by slot number and must be filled before Slot_Init is called.
 */
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>The nine loadout slots' icons: the weapon's picture, or a lock for an empty slot, and the pick mark.</summary>
public sealed class WEAPON_SLOT_UI_Script : Component
{
    public Image[] Weapon_Icon_Img = new Image[Link_Script.Weapon_Slot_Count];
    public GameObject[] Lock_Icon_Img = new GameObject[Link_Script.Weapon_Slot_Count];
    public GameObject[] Select_Img = new GameObject[Link_Script.Weapon_Slot_Count];

    public void Slot_Init(Link_Script hub)
    {
        for (int s = 0; s < Link_Script.Weapon_Slot_Count; s++)
        {
            // Everything is switched off first, so nothing stays from an earlier loadout; a pick
            // mark must be set again afterwards.
            Weapon_Icon_Img[s].GameObject.SetActive(false);
            Lock_Icon_Img[s].SetActive(false);
            Select_Img[s].SetActive(false);
            int w = hub.User_Weapon_Slot[s];
            if (w == -1)
            {
                Lock_Icon_Img[s].SetActive(true);
                continue;
            }
            // An unknown picture leaves the sprite null, yet the icon is still switched on.
            hub.Sprite_UI_Img.TryGetValue(Content.Sprites.WeaponPictures.Sprite_Name(w), out var sprite);
            Weapon_Icon_Img[s].Sprite = sprite;
            Weapon_Icon_Img[s].GameObject.SetActive(true);
        }
    }
}
