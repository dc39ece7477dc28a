using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Options;

/// <summary>
/// A settings row with a list of values: its arrows, the keys' Left and Right while it has the focus, or a press
/// on the row (which goes round) step through them, and the value it shows follows the stored setting, also
/// when something else changes it (a display change going back).
/// </summary>
public sealed class Choice_Row : Component, IButtonEventReceiver, IKey_Step, ILanguage_Redraw
{
    public IChoice Choice;
    public Text Value_Text;

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void Update()
    {
        if (Choice == null) return;
        int index = Choice.Index;
        if (index == _shown) return;
        _shown = index;
        if (Value_Text != null) Value_Text.Value = Choice.Current_Label();
    }

    public void Language_Changed() => _shown = int.MinValue;

    public void Key_Step(int direction) => Step(direction, wrap: false);

    /// <summary>Moves the choice by one; the ends hold unless <paramref name="wrap"/>, as a press on the row goes round.</summary>
    public void Step(int direction, bool wrap)
    {
        int count = Choice?.Count ?? 0;
        if (count == 0) return;
        int now = Choice.Index;
        int next = now < 0 ? (direction > 0 ? 0 : count - 1) : now + direction;
        if (wrap) next = (next % count + count) % count;
        else next = Math.Clamp(next, 0, count - 1);
        if (next == now) return;
        Choice.Select(next);
        Update();
    }

    public void Button_Down_Event(string name)
    {
        if (name == ButtonNames.Setting_Less_Button) Step(-1, wrap: false);
        else if (name == ButtonNames.Setting_More_Button) Step(+1, wrap: false);
        else if (name == GameObject.Name) Step(+1, wrap: true);
    }

    public void Button_Up_Event(string name) { }
}
