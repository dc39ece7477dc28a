/*
 * Opens the hub's overlay panels from prefabs and decides which tutorial is due. The loading panel
 * and the rotating one are held in fields, so a live instance is reused; the other panels are
 * loaded anew on each call and get their arguments through their own init method.
 * Tutorial_Checking asks Tutorial_Due, which reads the Tutorial_Check flags, and opens the panel
 * only when the answer is yes.
 */
namespace Holdout.Core;

public sealed partial class Link_Script
{
    public void Loading_Panel_View(bool show)
    {
        // The hub can outlive the panel it points at, so a destroyed panel is replaced just like a
        // missing one. Hiding takes the same path and may load a panel first.
        if (Loading_Panel_Script == null || Loading_Panel_Script.IsDestroyed)
            Loading_Panel_Script = Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Loading_Panel).GameObject.GetComponent<LOADING_Panel_Script>();
        Loading_Panel_Script.Panel_View(show);
    }

    public void Loading_Rotation_Panel_View(bool show)
    {
        bool present = Loading_Rotation_Panel_Script != null && !Loading_Rotation_Panel_Script.IsDestroyed;
        if (show)
        {
            if (!present)
                Loading_Rotation_Panel_Script = Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Loading_Rotation_UI_Panel).GameObject.GetComponent<LOADING_ROTATION_Panel_Script>();
            Loading_Rotation_Panel_Script.Transform.SetAsLastSibling();
            return;
        }
        // Hiding destroys this panel rather than switching it off, so the next show loads a new
        // one.
        if (present) Holdout.Engine.Scenes.GameObject.Destroy(Loading_Rotation_Panel_Script.GameObject);
        Loading_Rotation_Panel_Script = null;
    }

    public void AD_FAIL_Panel_View() =>
        Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Ad_No_Panel).GameObject.GetComponent<AD_NO_UI_Script>().AD_NO_UI_Init();

    public void Get_Gold_Panel_View(int count) =>
        Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Get_Gold_Panel).GameObject.GetComponent<GET_GOLD_UI_Script>().Get_Gold_UI_Init(count);

    // The unlock itself is already saved; this only tells the player.
    private void Weapon_Unlock_Panel_View(int weapon) =>
        Prefab_Load(ResourcePaths.MainMenu_Prefab, ResourcePaths.Weapon_Unlock_Panel).GameObject.GetComponent<UNLOCK_UI_Script>().Unlock_UI_Init(weapon);

    /// <summary>Tutorials come in order: the first whenever it is not done, each later one once the one before it is.</summary>
    public void Tutorial_Checking(TUTORIAL_INDEX n, TUTORIAL_DEL callback)
    {
        if (Tutorial_Due(n)) Tutorial_Panel_View(n, callback);
    }

    public bool Tutorial_Due(TUTORIAL_INDEX n)
    {
        int i = (int)n;
        if (i < 0 || i >= Tutorial_Check.Length) return false;
        if (i == 0) return Tutorial_Check[0] == 0;
        // Index 3 is due when flag 2 is 1 and flag 3 is still 0.
        return Tutorial_Check[i - 1] == 1 && Tutorial_Check[i] == 0;
    }

    public void Tutorial_Panel_View(TUTORIAL_INDEX n, TUTORIAL_DEL callback) =>
        Prefab_Load(ResourcePaths.Tutorial_Prefab, ResourcePaths.Tutorial_Panel((int)n)).GameObject.GetComponent<TUTORIAL_Panel_Script>().Tutorial_Init(callback);
}
