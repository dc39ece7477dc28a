namespace Holdout.Data;

/// <summary>
/// The one home of every player setting's key in the preference store. The first three are the phone game's own
/// option keys, kept as they were so an existing save reads the same; the rest are the desktop's.
/// </summary>
public static class SettingKeys
{
    // The phone game's options: its volume is the master volume.
    public const string Master_Volume = "Sound";
    public const string Mouse_Sensitivity = "Control";
    public const string Zoom_Sensitivity = "Zoom_Control";
    public const string Language = "Option_Language";

    public const string Window_Width = "Display_Window_Width";
    public const string Window_Height = "Display_Window_Height";
    public const string Window_Mode = "Display_Window_Mode";
    public const string VSync = "Display_VSync";
    public const string Frame_Cap = "Display_Frame_Cap";
    public const string Field_Of_View = "Display_Field_Of_View";
    public const string Interface_Scale = "Display_Interface_Scale";
    public const string Frame_Counter = "Display_Frame_Counter";

    public const string Music_Volume = "Sound_Music";
    public const string Effects_Volume = "Sound_Effects";

    public const string Invert_Aim = "Control_Invert_Aim";
    /// <summary>Followed by the action's name: "Control_Key_Fire".</summary>
    public const string Key_Prefix = "Control_Key_";

    public const string Shake_Strength = "Effect_Shake";
    public const string Pixelation_Strength = "Effect_Pixelation";
}
