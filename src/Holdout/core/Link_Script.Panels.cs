namespace Holdout.Core;

public sealed partial class Link_Script
{
    public void Loading_Panel_View(bool show)
    {
        if (Loading_Panel_Script == null || Loading_Panel_Script.IsDestroyed)
            Loading_Panel_Script = Prefab_Load("100_Common_Prefab/", "Loading_Panel").gameObject.GetComponent<LOADING_Panel_Script>();
        Loading_Panel_Script.Panel_View(show);
        Loading_Panel_Script.Panel_View_SetAsLastSibling();
    }

    public void Loading_Rotation_Panel_View(bool show)
    {
        bool present = Loading_Rotation_Panel_Script != null && !Loading_Rotation_Panel_Script.IsDestroyed;
        if (show)
        {
            if (!present)
                Loading_Rotation_Panel_Script = Prefab_Load("100_Common_Prefab/", "Loading_Rotation_UI_Panel").gameObject.GetComponent<LOADING_ROTATION_Panel_Script>();
            Loading_Rotation_Panel_Script.transform.SetAsLastSibling();
            return;
        }
        if (present) Holdout.Engine.Scenes.GameObject.Destroy(Loading_Rotation_Panel_Script.gameObject);
        Loading_Rotation_Panel_Script = null;
    }

    // The unlock announcement panel comes with the popups; the unlock itself is already saved.
    private void Weapon_Unlock_Panel_View(int weapon) { }
}
