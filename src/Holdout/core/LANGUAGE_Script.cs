using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// Fills a layout text with the current language's text each time the element is shown, so a language
/// change reaches it at once, and again whenever it appears. An index of −1 leaves the layout's own text alone.
/// </summary>
public sealed class LANGUAGE_Script : Component, ILanguage_Redraw
{
    public int Text_Index = -1;
    public Text Language_Text;

    protected override void Awake() => Language_Text ??= GetComponent<Text>();

    protected override void OnEnable() => Text_Init();

    public void Language_Changed() => Text_Init();

    /// <summary>Puts the current language's text in now, as showing the element does.</summary>
    public void Text_Init()
    {
        if (Text_Index == -1 || Language_Text == null) return;
        var hub = Link_Script.i;
        Language_Text.Value = hub.Text_Data(Text_Index);
        // Han characters take the shapes of the language they are shown in.
        int lang = hub.Shown_Language();
        if (lang >= 0 && lang < ALLDATA.Language_Kind.Length) Language_Text.FontLocale = ALLDATA.Language_Kind[lang];
    }
}
