namespace Holdout.Core;

/// <summary>The notice that no reward break could be shown (offline).</summary>
public sealed class AD_NO_UI_Script : Notice_Panel_Script
{
    public override string Close_Button_Name => ButtonNames.Ad_No_OK_Button;

    public void AD_NO_UI_Init() => Open();
}
