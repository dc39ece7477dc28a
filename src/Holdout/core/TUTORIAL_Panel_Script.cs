using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// A tutorial: a row of pages, one shown at a time. Leaving a page with NEXT first tells the caller which
/// page was left, so the caller can act on it (press a menu button for the player, mark the tutorial done),
/// then shows the next page; after the last one the panel is gone.
/// </summary>
public sealed class TUTORIAL_Panel_Script : Component, IButtonEventReceiver
{
    public TUTORIAL_INDEX Tutorial_Index;
    public GameObject[] Cut_Scene_OJ = Array.Empty<GameObject>();
    public TUTORIAL_DEL Tutorial_Del;
    public int Now_Cut_Scene_Index;

    private bool _finished;

    protected override void Awake()
    {
        foreach (var page in Cut_Scene_OJ) page?.SetActive(false);
    }

    public void Tutorial_Init(TUTORIAL_DEL callback)
    {
        Tutorial_Del = callback;
        Now_Cut_Scene_Index = 0;
        if (Cut_Scene_OJ.Length > 0) Cut_Scene_OJ[0].SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void Button_Down_Event(string name) { }

    public void Button_Up_Event(string name)
    {
        if (_finished || (name != ButtonNames.Next_Button && name != ButtonNames.Delay_Next_Button)) return;
        Tutorial_Del?.Invoke(Tutorial_Index, Now_Cut_Scene_Index);
        if (Now_Cut_Scene_Index < Cut_Scene_OJ.Length) Cut_Scene_OJ[Now_Cut_Scene_Index].SetActive(false);
        Now_Cut_Scene_Index++;
        if (Now_Cut_Scene_Index < Cut_Scene_OJ.Length)
        {
            Cut_Scene_OJ[Now_Cut_Scene_Index].SetActive(true);
            return;
        }
        _finished = true;
        GameObject.Destroy(GameObject);
    }
}
