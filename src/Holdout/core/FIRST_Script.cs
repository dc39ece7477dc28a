/*
 * Spreads start-up over frames as a small state machine. The first Update loads texts and options,
 * the second places the loading panel and starts it on the main menu, and later ones do nothing.
 */
using Holdout.Data;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>The first scene's start-up: texts and options (which make the hub), then the first loading panel.</summary>
public sealed class FIRST_Script : Component
{
    public FIRST_STATE First_State = FIRST_STATE.IDLE;

    protected override void Update()
    {
        switch (First_State)
        {
            case FIRST_STATE.IDLE: Idle(); break;
            case FIRST_STATE.MOVE_INIT: Move_Init(); break;
            case FIRST_STATE.MOVE: break;
        }
    }

    private void Idle()
    {
        ALLDATA.Make_Text_Data_Init();
        Link_Script.i.Option_Data_Load();
        First_State = FIRST_STATE.MOVE_INIT;
    }

    private void Move_Init()
    {
        var panel = Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.First_Loading_Panel).GameObject.GetComponent<FIRST_LOADING_Panel_Script>();
        panel.Init(SceneNames.MainMenu_Scene);
        // Leaving MOVE_INIT keeps the next Update from placing a second panel and starting a
        // second load.
        First_State = FIRST_STATE.MOVE;
    }

    private static Transform Prefab_Load(string path, string name) => UiTemplateLoader.Place(path, name);
}
