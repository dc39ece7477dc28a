/*
 * Checks that texts follow the language chosen in the hub, both on single labels and inside a
 * notice the hub opens. The language is read when a text is shown, so the tests set the option
 * first and then show the object, or hide and show it again to make a change visible.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class LanguageTextTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds the label switched off so that the index and the layout text are in place before the
    /// filler wakes. Switching it on is the first showing; an index of -1 leaves the layout text
    /// alone.
    /// </summary>
    private LANGUAGE_Script Layout_Text(int index, string layoutText = "layout text")
    {
        var go = new GameObject("Label", _rig.Canvas);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Text>().Value = layoutText;
        var filler = go.AddComponent<LANGUAGE_Script>();
        filler.Text_Index = index;
        go.SetActive(true);
        return filler;
    }

    [Fact]
    public void A_layout_text_takes_the_current_language_when_shown_and_a_change_reaches_it_at_the_next_showing()
    {
        _rig.Hub.Option_Language = (int)LANGUAGE_KIND.en;
        var filler = Layout_Text(TextIds.Quit_Message);
        Assert.Same(filler.GetComponent<Text>(), filler.Language_Text);
        Assert.Equal("Do you really want to quit?", filler.Language_Text.Value);

        // Setting the option alone must not touch a label already on screen; only the hide and
        // show below brings in the Korean text.
        _rig.Hub.Option_Language = (int)LANGUAGE_KIND.kr;
        Assert.Equal("Do you really want to quit?", filler.Language_Text.Value);
        filler.GameObject.SetActive(false);
        filler.GameObject.SetActive(true);
        Assert.Equal(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.kr][TextIds.Quit_Message].Text_Data, filler.Language_Text.Value);
        // Guards the line before: if the Korean entry held the English words, that comparison
        // would pass without any change of language.
        Assert.NotEqual("Do you really want to quit?", filler.Language_Text.Value);
        Assert.Equal("kr", filler.Language_Text.FontLocale);
    }

    [Theory]
    [InlineData(LANGUAGE_KIND.en)]
    [InlineData(LANGUAGE_KIND.jp)]
    [InlineData(LANGUAGE_KIND.th)]
    public void A_layout_text_without_an_index_keeps_its_own_text_in_every_language(LANGUAGE_KIND language)
    {
        _rig.Hub.Option_Language = (int)language;
        var filler = Layout_Text(-1, "x10");
        // A second showing, so that the text is seen to survive a refill as well as the first one.
        filler.GameObject.SetActive(false);
        filler.GameObject.SetActive(true);
        Assert.Equal("x10", filler.Language_Text.Value);
    }

    [Fact]
    public void A_notice_opened_after_a_language_change_is_in_the_new_language()
    {
        _rig.Hub.Option_Language = (int)LANGUAGE_KIND.ru;
        _rig.Hub.AD_FAIL_Panel_View();
        var notice = _rig.Under_Canvas<AD_NO_UI_Script>().Single();
        var title = notice.Transform.FindDeep("Title_Text").GameObject.GetComponent<Text>();
        Assert.Equal(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.ru][TextIds.Ad_No_Title].Text_Data, title.Value);
        // Looks for the label beneath the OK button and not from the notice itself, since a name
        // as general as this could match elsewhere.
        var ok = notice.Transform.FindDeep(ButtonNames.Ad_No_OK_Button).FindDeep("Label").GameObject.GetComponent<Text>();
        Assert.Equal(ALLDATA.TEXT_DATA[(int)LANGUAGE_KIND.ru][TextIds.Common_OK_Button].Text_Data, ok.Value);
    }
}
