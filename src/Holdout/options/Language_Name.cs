using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;

namespace Holdout.Options;

/// <summary>
/// A language's button caption: its own name in its own script, drawn with that language's font, whatever
/// language the rest of the screen is in. Where this machine has no font for it, its code stands in.
/// </summary>
public sealed class Language_Name : Component
{
    public int Language;
    public Text Target;

    protected override void OnEnable()
    {
        var tables = ALLDATA.TEXT_DATA;
        if (Target == null || tables == null || Language < 0 || Language >= tables.Length) return;
        string code = ALLDATA.Language_Kind[Language];
        var fonts = GameObject.World.GetService<IFontLibrary>();
        bool drawable = fonts == null || Language == (int)LANGUAGE_KIND.en || fonts.Supports(code);
        Target.FontLocale = code;
        Target.Value = drawable && tables[Language] != null && tables[Language].TryGetValue(TextIds.Settings_Language_Name, out var t)
            ? t.Text_Data
            : code.ToUpperInvariant();
    }
}
