using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// A banner across the top of the screen that tells the player about saving, over every scene and every
/// panel. It never takes the pointer and goes away by itself, so a notice in the middle of a fight costs
/// nothing but a glance. It lives across scene changes, because saves happen right before them.
/// </summary>
public sealed class SAVE_NOTICE_Script : Component
{
    public const float Show_Seconds = 6f;

    public GameObject Banner;
    public Text Notice_Text;
    private float _left;

    /// <summary>The text index on show, or -1 when the banner is hidden.</summary>
    public int Shown_Text_Index { get; private set; } = -1;

    /// <summary>Makes the persistent banner from its template.</summary>
    public static SAVE_NOTICE_Script Create()
    {
        var prefab = Resources.Load<Prefab>(ResourcePaths.Common_Prefab + ResourcePaths.Save_Notice)
            ?? throw new InvalidOperationException($"UI template '{ResourcePaths.Common_Prefab}{ResourcePaths.Save_Notice}' does not exist.");
        var go = prefab.Instantiate();
        GameObject.DontDestroyOnLoad(go);
        return go.GetComponent<SAVE_NOTICE_Script>();
    }

    public void Show(int textIndex)
    {
        Notice_Text.Value = Link_Script.i.Text_Data(textIndex);
        Shown_Text_Index = textIndex;
        _left = Show_Seconds;
        Banner.SetActive(true);
    }

    // Real time: a slowed-down moment of play must not keep the banner up longer.
    protected override void Update()
    {
        if (Shown_Text_Index < 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f) return;
        Banner.SetActive(false);
        Shown_Text_Index = -1;
    }
}
