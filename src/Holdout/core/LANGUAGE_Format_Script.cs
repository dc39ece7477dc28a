using System.Globalization;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// A layout text that is a text of the tables with one figure put in ("Watch a break for x{0}"), filled in the
/// current language whenever it is shown and again when the player picks another language.
/// </summary>
public sealed class LANGUAGE_Format_Script : Component, ILanguage_Redraw
{
    public int Text_Index = -1;
    public int Argument;
    public Text Language_Text;

    protected override void Awake() => Language_Text ??= GetComponent<Text>();

    protected override void OnEnable() => Text_Init();

    public void Language_Changed() => Text_Init();

    public void Text_Init()
    {
        if (Text_Index == -1 || Language_Text == null || Data.ALLDATA.TEXT_DATA == null) return;
        Language_Text.Value = string.Format(CultureInfo.CurrentCulture, Link_Script.i.Text_Data(Text_Index), Argument);
    }

    /// <summary>Makes a text follow the language with its figure.</summary>
    public static Text Attach(Text text, int index, int argument)
    {
        var f = text.GameObject.AddComponent<LANGUAGE_Format_Script>();
        f.Language_Text = text;
        f.Text_Index = index;
        f.Argument = argument;
        f.Text_Init();
        return text;
    }
}
