using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Options;

/// <summary>
/// A row of the key-binding list: the action and its key. Pressed, it asks for a key (the pages then take the
/// next key down); the key it shows follows the stored bindings.
/// </summary>
public sealed class Rebind_Row : Component, ILanguage_Redraw
{
    public GAME_ACTION Action;
    public Text Key_Text;

    private bool _waiting;
    private Engine.Input.Key _shown = Engine.Input.Key.Count;

    protected override void OnEnable() => _shown = Engine.Input.Key.Count;

    public void Set_Waiting(bool waiting)
    {
        _waiting = waiting;
        _shown = Engine.Input.Key.Count;
        Update();
    }

    public void Language_Changed() => _shown = Engine.Input.Key.Count;

    protected override void Update()
    {
        if (Key_Text == null) return;
        var key = _waiting ? Engine.Input.Key.None : PlayerSettings.Of(GameObject.World).Keys[Action];
        if (key == _shown) return;
        _shown = key;
        Key_Text.Value = _waiting ? Link_Script.i.Text_Data(TextIds.Settings_Press_A_Key) : Key_Names.Of(key);
        Key_Text.Color = _waiting ? Content.Ui.UiTheme.Gold : Content.Ui.UiTheme.Accent;
    }
}
