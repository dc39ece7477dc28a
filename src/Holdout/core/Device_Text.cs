using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// A text that names controls: the keyboard's wording with the keys the player bound, or the pad's wording with
/// its buttons, following the device used last. It is written again only when the device, a binding or the
/// language changes, so a shown page costs nothing from frame to frame.
/// </summary>
public sealed class Device_Text : Component
{
    public Text Target;
    public int Keyboard_Index = -1;

    /// <summary>The pad's wording, or −1 when the keyboard's fits a pad too (its placeholders name the pad's buttons).</summary>
    public int Pad_Index = -1;

    private readonly string[] _names = new string[Key_Names.Placeholder_Count];
    private readonly string[] _shown_Names = new string[Key_Names.Placeholder_Count];
    private int _shown_Index = -2;
    private int _shown_Language = -2;

    protected override void Awake() => Target ??= GetComponent<Text>();

    protected override void OnEnable() => Refresh(true);

    protected override void Update() => Refresh(false);

    private void Refresh(bool force)
    {
        if (Target == null || Keyboard_Index < 0) return;
        var world = GameObject.World;
        var hub = Link_Script.i;
        int index = Pad_Index >= 0 && Key_Names.On_Pad(world) ? Pad_Index : Keyboard_Index;
        int language = hub.Shown_Language();
        Key_Names.Fill(world, _names);
        if (!force && index == _shown_Index && language == _shown_Language && Same_Names()) return;
        _shown_Index = index;
        _shown_Language = language;
        Array.Copy(_names, _shown_Names, _names.Length);
        Target.Value = string.Format(CultureInfo.CurrentCulture, hub.Text_Data(index), _names);
        if (language >= 0 && language < ALLDATA.Language_Kind.Length) Target.FontLocale = ALLDATA.Language_Kind[language];
    }

    private bool Same_Names()
    {
        for (int i = 0; i < _names.Length; i++)
            if (!ReferenceEquals(_names[i], _shown_Names[i])) return false;
        return true;
    }
}
