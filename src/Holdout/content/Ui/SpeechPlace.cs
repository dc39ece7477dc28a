namespace Holdout.Content.Ui;

/// <summary>Where a tutorial page's speech box sits, chosen per page so it never covers what the page points at.</summary>
public enum SpeechPlace
{
    Center,
    Top,
    Upper,
    Middle_Left,
    Middle_Right,
    Upper_Right,
    Below_Slots,
    Bottom_Left,
    Hud_Low,
}
