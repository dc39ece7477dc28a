/*
 * Writes the amount, then opens the notice, so a count of 250 reads "x250".
 */
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>The notice of gold received, with the amount.</summary>
public sealed class GET_GOLD_UI_Script : Notice_Panel_Script
{
    public Text Get_Gold_Count_Text;

    public override string Close_Button_Name => ButtonNames.Get_Gold_OK_Button;

    public void Get_Gold_UI_Init(int count)
    {
        // Without a text assigned, the notice still opens.
        if (Get_Gold_Count_Text != null) Get_Gold_Count_Text.Value = "x" + count;
        Open();
    }
}
