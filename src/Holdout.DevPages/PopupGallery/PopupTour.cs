/*
 * Builds the ordered list of steps that drives the popup page and takes a named picture of each
 * state. A step's function returns false while it waits and true when the picture is due; an
 * optional last action then clears the canvas. Shot covers the ordinary popups, and Break_Shot
 * those that must first wait for a break to load. Order matters: the language set by a gallery
 * step holds for the steps after it, and steps without a closing action leave their popup up for
 * the next one.
 */
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Host;
using Holdout.Services;

namespace Holdout.DevPages.PopupGallery;

/// <summary>The smoke tour of the popup page: every popup and tutorial page in English, the main ones in every language.</summary>
public static class PopupTour
{
    /// <summary>
    /// At 60 frames a second this is 0.6 s, a little longer than the half second that pop-ins and
    /// press blockers take.
    /// </summary>
    private const int Frames_Per_Shot = 36;

    /// <summary>
    /// The order of the tour, which differs from the language order. Each code must exist in
    /// ALLDATA.Language_Kind, because its index there is what gets selected.
    /// </summary>
    private static readonly string[] Languages = { "en", "kr", "jp", "zhhans", "zhhant", "th", "ru", "de", "fr", "es", "pt", "it", "id", "tr", "vi" };

    public static List<SmokeStep> Steps()
    {
        var steps = new List<SmokeStep>();
        foreach (var code in Languages)
        {
            int lang = Array.IndexOf(ALLDATA.Language_Kind, code);
            string p = "pg_" + code + "_";
            steps.Add(Shot(p + "00_gallery", w => Page().Set_Language(lang)));
            if (code == "en")
            {
                steps.Add(Shot(p + "01_no_video", w => Page().Press("Open_Ad_No"), Close_Popups));
                steps.Add(Shot(p + "02_gold", w => Page().Press("Open_Gold"), Close_Popups));
                foreach (var weapon in new[] { 11000, 13300, 17000, 19001, 10100 })
                    steps.Add(Shot(p + "03_unlock_" + weapon, w => Page().Press("Open_Unlock_" + weapon), Close_Popups));
                // No closing action here, so the next step, which sets up nothing, shoots the same
                // spinner at a later moment.
                steps.Add(Shot(p + "04_spinner", w => Page().Press("Open_Spinner")));
                steps.Add(Shot(p + "05_spinner_later", _ => { }, Close_Popups));
                steps.Add(Shot(p + "06_loading", w => Page().Press("Open_Loading"), Close_Popups));
                steps.Add(Shot(p + "07_three_notices", w => Page().Press("Open_Stack"), Close_Popups));
                // The next three steps share one break: it is left open here, its close button is
                // pressed in the second, and the third waits for the reward and then clears up.
                steps.Add(Break_Shot(p + "08_break", AD_KIND.REWARD, 120));
                steps.Add(Shot(p + "08_break_warning", w => Break_Panel()?.Close_Pressed()));
                // True once the reward is earned, and also when there is no panel, since null does
                // not match the pattern; without a break the tour therefore does not hang here.
                steps.Add(new SmokeStep(p + "08_break_earned", w => Break_Panel() is not { Reward_Earned: false }, Close_Popups));
                steps.Add(Break_Shot(p + "08_break_short", AD_KIND.INTERSTITIAL, 60, Close_Popups));
                for (int t = 0; t < TutorialPages.Tutorials.Length; t++)
                    for (int page = 0; page < TutorialPages.Tutorials[t].Length; page++)
                    {
                        // The steps run after these loops have ended, and a for variable is shared
                        // by all its passes, so each step needs its own copies.
                        int tut = t, pg = page;
                        bool last = page == TutorialPages.Tutorials[t].Length - 1;
                        steps.Add(Shot($"{p}t{t}_p{page:D2}", w =>
                        {
                            // Page 0 opens the tutorial and later pages press Next on that same
                            // panel, so it is closed after its last page only.
                            if (pg == 0) Page().Open_Tutorial(tut);
                            else Page().Tutorial.Button_Up_Event(ButtonNames.Next_Button);
                        }, last ? Close_Popups : null));
                    }
            }
            else
            {
                steps.Add(Shot(p + "01_unlock_13300", w => Page().Press("Open_Unlock_13300"), Close_Popups));
                steps.Add(Shot(p + "02_gold", w => Page().Press("Open_Gold"), Close_Popups));
                steps.Add(Shot(p + "03_no_video", w => Page().Press("Open_Ad_No"), Close_Popups));
                // One chosen page of each tutorial: (2, 8) opens tutorial 2 and presses Next eight
                // times.
                foreach (var (t, page) in new[] { (0, 3), (1, 5), (2, 8), (3, 2), (4, 4) })
                    steps.Add(Shot($"{p}t{t}_p{page:D2}", w => Tutorial_At(t, page), Close_Popups));
                // A closed break loads again at the next pass, up to 30 s on: a few languages, spaced out.
                if (Array.IndexOf(Break_Languages, code) >= 0) steps.Add(Break_Shot(p + "08_break", AD_KIND.REWARD, 120, Close_Popups));
            }
            steps.Add(Shot(p + "09_quit", w => Page().Press("Open_Quit"), Close_Popups));
        }
        steps.Add(Shot("pg_zz_english_again", w => Page().Set_Language(0)));
        return steps;
    }

    private static HOUSE_BREAK_Panel_Script Break_Panel() =>
        GameObject.Find(ResourcePaths.Ad_Panel)?.GetComponent<HOUSE_BREAK_Panel_Script>();

    private static readonly string[] Break_Languages = { "jp", "th", "it" };

    // A break some frames into its countdown, once one has loaded; offline, the no-break notice instead, as
    // the screens that offer rewards show.
    private static SmokeStep Break_Shot(string name, AD_KIND kind, int frames_In, Action<World> after = null)
    {
        // These two belong to the one step being made and are not reset, so a step can be run
        // once.
        bool asked = false;
        int frames = 0;
        return new SmokeStep(name, w =>
        {
            if (GameObject.Find(PopupGalleryPage.Root_Name) == null) return false;
            if (!asked)
            {
                // Waits while an earlier break is open or, when online, until one of this kind has
                // loaded. Offline the loading check is skipped, as it could hold the step back for
                // good.
                var ads = AdNet_Script.i;
                // The break before is gone only once its panel is.
                if (ads.Break_Open || (w.Platform.InternetReachable && !ads.AD_IsLoad_Check(kind))) return false;
                // A reward break goes through the page's button so that Break_Result handles its
                // outcome; the other kind is shown directly with no callback.
                if (kind == AD_KIND.REWARD) Page().Press("Open_Break");
                else ads.AD_Show(kind, null);
                asked = true;
                return false;
            }
            return ++frames >= frames_In;
        }, after);
    }

    private static PopupGalleryPage Page() => GameObject.Find(PopupGalleryPage.Root_Name).GetComponent<PopupGalleryPage>();

    /// <summary>
    /// Presses Next the given number of times within one call, so the page must exist in that
    /// tutorial.
    /// </summary>
    private static void Tutorial_At(int tutorial, int page)
    {
        Page().Open_Tutorial(tutorial);
        for (int i = 0; i < page; i++) Page().Tutorial.Button_Up_Event(ButtonNames.Next_Button);
    }

    // Everything placed over the page goes: notices, tutorials, the quit question, the loading panel.
    private static void Close_Popups(World w)
    {
        // Sketches are children of the canvas too and go with the rest; the page notices on its
        // next update that its tutorial is destroyed.
        var canvas = GameObject.Find(GameObjectNames.Canvas).Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).GameObject;
            if (child.Name != PopupGalleryPage.Root_Name) GameObject.Destroy(child);
        }
    }

    // Sets a screen up, lets it settle (pop-ins and press blockers run their half second), then shoots it.
    private static SmokeStep Shot(string name, Action<World> setUp, Action<World> after = null)
    {
        bool done = false;
        int frames = 0;
        return new SmokeStep(name, w =>
        {
            // False both when the page object is missing and when it has no children yet, because
            // the page builds its content in its own Start.
            if (GameObject.Find(PopupGalleryPage.Root_Name)?.Transform.ChildCount is not > 0) return false;
            if (!done)
            {
                // The set-up runs once and the count begins with the following call, so the
                // picture is due on the 37th call after the page is ready.
                setUp(w);
                done = true;
                return false;
            }
            return ++frames >= Frames_Per_Shot;
        }, after);
    }
}
