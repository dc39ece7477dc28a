using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// A fixed HUD word from the text tables. It is looked up when the HUD first runs rather than when it is
/// built, so a game scene opened straight from the command line, before the hub has read its tables, still
/// shows words and not text numbers.
/// </summary>
public sealed class HudLabel : Component, ILanguage_Redraw
{
    public int Text_Index;
    public Text Target;

    protected override void Start() => Resolve();

    protected override void Update() => Resolve();

    // Shown or hidden, the word is in the new language at once.
    public void Language_Changed() => Resolve();

    private void Resolve()
    {
        if (ALLDATA.TEXT_DATA == null) return;
        Target ??= GetComponent<Text>();
        if (Target != null) Target.Value = Link_Script.i.Text_Data(Text_Index);
        Enabled = false;
    }
}
