/*
 * Builds one page of buttons and turns presses into calls on the hub, Link_Script.i, which must be
 * ready along with the data tables before Start runs. Control goes by object name: a press arrives
 * at Button_Up_Event, which picks a popup, a weapon, a tutorial or the next language from the name
 * alone. Tutorial and _sketch work as a pair: Open_Tutorial sets both, Tutorial_Del swaps the
 * sketch as pages turn, and Update clears both once the tutorial has been destroyed. Text that is
 * not localized, such as the language caption, is written by the page itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;
using Holdout.Services;

namespace Holdout.DevPages.PopupGallery;

/// <summary>
/// Opens every popup and tutorial of the game on demand, lists every weapon picture (a tap opens its unlock
/// announcement, a drag scrolls), shows the reward icons, and switches the language through all fifteen.
/// Each tutorial runs over a sketch of the screen it explains, which follows the tutorial's page callbacks
/// the way the real menus do.
/// </summary>
public sealed class PopupGalleryPage : Component, IButtonEventReceiver
{
    /// <summary>
    /// The scene gives this name to the page's object; PopupTour finds the page by it and spares
    /// that object when it clears the canvas.
    /// </summary>
    public const string Root_Name = "Popup_Gallery";
    /// <summary>
    /// Real seconds the spinner stays up. The button caption "Spinner 2.5 s" is a separate literal
    /// and has to be changed with it.
    /// </summary>
    public const float Spinner_Seconds = 2.5f;
    public const float Loading_Seconds = 2f;

    /// <summary>The names of the fifteen languages in their own script, in language order.</summary>
    public static readonly string[] Language_Names =
    {
        "English", "한국어", "日本語", "简体中文", "繁體中文", "Português", "Español", "Bahasa Indonesia", "Français",
        "Deutsch", "Italiano", "Русский", "ไทย", "Türkçe", "Tiếng Việt",
    };

    /// <summary>
    /// Ready-made captions "0%" to "100%", indexed by the whole percentage, so an index has to lie
    /// in 0 to 100.
    /// </summary>
    private static readonly string[] Percent = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();

    /// <summary>
    /// Parent of all the page's controls, one level below this component, so it can be switched off
    /// and on while the component stays active.
    /// </summary>
    private GameObject _content;
    private Text _status;
    private Text _language;
    private Text _volume;
    private GameObject _sketch;
    private ScreenKind _sketchScreen;
    /// <summary>
    /// Kept so that OnDestroy can tell the page's own handler from one set by somebody else; null
    /// when a handler was already there at Start.
    /// </summary>
    private Action _quitStandIn;

    /// <summary>The tutorial this page opened and that is still showing, if any.</summary>
    public TUTORIAL_Panel_Script Tutorial { get; private set; }

    /// <summary>The sketch of the screen the running tutorial explains, if any.</summary>
    public GameObject Sketch => _sketch;

    /// <summary>
    /// Keeps its last value after the sketch is closed, so it describes the display only while
    /// Sketch is not null.
    /// </summary>
    public ScreenKind Sketch_Screen => _sketchScreen;

    /// <summary>
    /// Build has to come before Show_Language, because the label that shows the language is created
    /// there.
    /// </summary>
    protected override void Start()
    {
        GameObject.World.GetService<IFontLibrary>()?.Prepare(Language_Names);
        // Without a window host listening, Exit on the quit panel only says what it would do.
        if (Application_Quit_Request.Quit_Action == null)
        {
            _quitStandIn = () => Set_Status("Exit pressed: the game would close now.");
            Application_Quit_Request.Quit_Action = _quitStandIn;
        }
        Build();
        Show_Language();
    }

    /// <summary>
    /// Takes the quit handler back only if it is still the one this page installed; a handler set
    /// later by other code is left in place.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_quitStandIn != null && Application_Quit_Request.Quit_Action == _quitStandIn) Application_Quit_Request.Quit_Action = null;
    }

    /// <summary>
    /// Polls for the end of the tutorial, since the page gets no closing call. Setting Tutorial to
    /// null makes the clean-up run once, and the sketch goes with the tutorial it belonged to.
    /// </summary>
    protected override void Update()
    {
        if (Tutorial == null || !Tutorial.IsDestroyed) return;
        Tutorial = null;
        Close_Sketch();
        Set_Status("Tutorial finished and removed.");
    }

    public void Button_Down_Event(string name) => Set_Status("Button_Down_Event(\"" + name + "\")");

    /// <summary>
    /// The fixed names return from the switch; the rest carry a number after a prefix and are
    /// handled below it. A name that matches neither just shows up in the status line.
    /// </summary>
    public void Button_Up_Event(string name)
    {
        Set_Status("Button_Up_Event(\"" + name + "\")");
        var hub = Link_Script.i;
        switch (name)
        {
            case "Open_Ad_No": hub.AD_FAIL_Panel_View(); return;
            case "Open_Gold": hub.Get_Gold_Panel_View(10); return;
            case "Open_Quit":
                hub.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Application_Quit_Panel).GameObject
                    .GetComponent<APPLICATION_QUIT_Script>().Quit_Panel_Init();
                return;
            case "Open_Spinner": StartCoroutine(Spinner()); return;
            case "Open_Break": AdNet_Script.i.AD_Show(AD_KIND.REWARD, Break_Result); return;
            case "Open_Loading": StartCoroutine(Loading()); return;
            case "Open_Stack":
                // All three are opened in one call so that they overlap. The status is set last,
                // replacing the line written at the top of this method.
                hub.AD_FAIL_Panel_View();
                hub.Get_Gold_Panel_View(10);
                Open_Unlock(12100);
                Set_Status("Three notices open: one Esc closes them all.");
                return;
            // Wraps round at the end of the table: with fifteen languages, 14 + 1 gives 0 again.
            case "Language_Next": Set_Language((hub.Option_Language + 1) % ALLDATA.Language_Kind.Length); return;
        }
        // The number after the prefix is the argument: "Open_Unlock_13300" and "Weapon_13300" both
        // announce weapon 13300, and "Tutorial_2" opens tutorial 2. If the rest is not a whole
        // number, nothing opens.
        if (name.StartsWith("Open_Unlock_", StringComparison.Ordinal) && int.TryParse(name["Open_Unlock_".Length..], out var w)) Open_Unlock(w);
        else if (name.StartsWith("Weapon_", StringComparison.Ordinal) && int.TryParse(name["Weapon_".Length..], out var id)) Open_Unlock(id);
        else if (name.StartsWith("Tutorial_", StringComparison.Ordinal) && int.TryParse(name["Tutorial_".Length..], out var t)) Open_Tutorial(t);
    }

    /// <summary>A tap on a button of the page, as the pointer would give it.</summary>
    public void Press(string name)
    {
        Button_Down_Event(name);
        Button_Up_Event(name);
    }

    /// <summary>
    /// Takes an index into ALLDATA.Language_Kind and needs Build to have run, as it uses _content.
    /// The option is stored before the content is shown again, because the texts pick up the
    /// language at that moment.
    /// </summary>
    public void Set_Language(int language)
    {
        Link_Script.i.Option_Language = language;
        // Shown again, every layout text takes the new language.
        _content.SetActive(false);
        // The caption of the language button is plain text, so showing the content again does not
        // update it; Show_Language has to write it.
        _content.SetActive(true);
        Show_Language();
    }

    /// <summary>
    /// The number must be a valid index into TutorialPages.Tutorials. A tutorial still running is
    /// destroyed first, and the sketch for page 0 is put up before the panel so that the panel lies
    /// above it.
    /// </summary>
    public void Open_Tutorial(int tutorial)
    {
        if (Tutorial != null && !Tutorial.IsDestroyed) GameObject.Destroy(Tutorial.GameObject);
        Show_Sketch(TutorialPages.Tutorials[tutorial][0].Screen);
        Link_Script.i.Tutorial_Panel_View((TUTORIAL_INDEX)tutorial, Tutorial_Del);
        // The panel is looked up by its object name after the hub has opened it; Tutorial is null
        // if no such object is found.
        Tutorial = GameObject.Find(ResourcePaths.Tutorial_Panel(tutorial))?.GetComponent<TUTORIAL_Panel_Script>();
    }

    // As the menus do, act on the page just left: here, bring up the screen the next page explains.
    private void Tutorial_Del(TUTORIAL_INDEX tutorial, int page)
    {
        // The page argument is the one being left, so the screen to show is that of page + 1:
        // leaving page 2 looks at pages[3].
        var pages = TutorialPages.Tutorials[(int)tutorial];
        Set_Status("Tutorial_Del(" + tutorial + ", " + page + ")");
        // The last page has no successor, and a next page on the same screen keeps the sketch that
        // is already up.
        if (page + 1 >= pages.Length || pages[page + 1].Screen == _sketchScreen) return;
        Show_Sketch(pages[page + 1].Screen);
        // The new sketch was added to the canvas after the tutorial and would cover it, so the
        // tutorial is moved back to the end of the drawing order.
        Tutorial?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Keeps at most one sketch by closing the old one first. The screen is remembered so that
    /// Tutorial_Del can tell whether the next page needs another.
    /// </summary>
    private void Show_Sketch(ScreenKind screen)
    {
        Close_Sketch();
        _sketch = ScreenSketch.Build(GameObject.Find(GameObjectNames.Canvas).Transform, screen);
        _sketchScreen = screen;
    }

    /// <summary>
    /// Dropping the reference lets this be called again with no sketch open, as Show_Sketch does
    /// for the first tutorial.
    /// </summary>
    private void Close_Sketch()
    {
        if (_sketch != null) GameObject.Destroy(_sketch);
        _sketch = null;
    }

    private static void Open_Unlock(int weapon) =>
        Link_Script.i.Prefab_Load(ResourcePaths.MainMenu_Prefab, ResourcePaths.Weapon_Unlock_Panel).GameObject
            .GetComponent<UNLOCK_UI_Script>().Unlock_UI_Init(weapon);

    // As the screens that offer a reward do: offline, the no-break notice; otherwise the result is only told.
    private void Break_Result(AD_RECEIVE_RESULT result)
    {
        if (result == AD_RECEIVE_RESULT.ERROR) Link_Script.i.AD_FAIL_Panel_View();
        Set_Status("Break: " + result);
    }

    /// <summary>
    /// Waits in real time, so the spinner's stay does not depend on the game's time scale.
    /// </summary>
    private static IEnumerator Spinner()
    {
        var hub = Link_Script.i;
        hub.Loading_Rotation_Panel_View(true);
        yield return new WaitForSecondsRealtime(Spinner_Seconds);
        hub.Loading_Rotation_Panel_View(false);
    }

    /// <summary>
    /// Fills the bar over Loading_Seconds of unscaled time. The index is the elapsed share in whole
    /// percent, rounded down: at t = 0.5 it is 0.5 / 2 * 100 = 25, which shows "25%".
    /// </summary>
    private static IEnumerator Loading()
    {
        var hub = Link_Script.i;
        hub.Loading_Panel_View(true);
        var panel = hub.Loading_Panel_Script;
        for (float t = 0f; t < Loading_Seconds; t += Time.UnscaledDeltaTime)
        {
            // The panel can be removed from outside while this runs, as PopupTour does when it
            // clears the canvas; the coroutine then ends without touching it.
            if (panel.IsDestroyed) yield break;
            panel.Progress_Text.Value = Percent[(int)(t / Loading_Seconds * 100f)];
            yield return null;
        }
        // The loop stops once t reaches Loading_Seconds, so the full mark is written here and held
        // for 0.3 s before the panel closes.
        panel.Progress_Text.Value = Percent[100];
        yield return new WaitForSecondsRealtime(0.3f);
        if (!panel.IsDestroyed) hub.Loading_Panel_View(false);
    }

    /// <summary>
    /// Does nothing until Build has made the status label.
    /// </summary>
    private void Set_Status(string line)
    {
        if (_status != null) _status.Value = line;
    }

    /// <summary>
    /// One index reads both arrays, so Language_Names has to keep the order of
    /// ALLDATA.Language_Kind and have an entry for each language.
    /// </summary>
    private void Show_Language()
    {
        int lang = Link_Script.i.Option_Language;
        if (_language != null) _language.Value = "Language: " + Language_Names[lang] + " (" + ALLDATA.Language_Kind[lang] + ")";
    }

    // ---- layout ----

    private void Build()
    {
        // The page has three columns, with x running from 24 to 404, 420 to 860 and 876 to 1256,
        // which leaves gaps of 16. Widening a panel means moving the ones to its right.
        _content = UiKit.Fill(Transform, "Content");
        var root = _content.Transform;
        UiKit.Panel(_content, UiTheme.Backdrop, 0f);
        var title = UiKit.Label(root, "Title", "Holdout popups", 32, UiTheme.Text, TextAnchor.MiddleLeft, Box(24, 14, 380, 44));
        title.OutlineWidth = 0f;
        _status = UiKit.Label(root, "Status", "Press a button", 18, UiTheme.TextDim, TextAnchor.MiddleLeft, Box(420, 20, 836, 32));
        _status.BestFit = true;
        _status.MinFontSize = 12f;

        var popups = Panel(root, "Popups_Panel", 24, 68, 380, 388, "Popups");
        // The first string of each pair becomes the object's name and is what Button_Up_Event
        // matches, so a renamed entry needs the same change there; the second is just the caption.
        string[,] buttons =
        {
            { "Open_Ad_No", "No break" }, { "Open_Gold", "Gold x10" },
            { "Open_Unlock_11000", "Unlock 11000" }, { "Open_Unlock_13300", "Unlock 13300" },
            { "Open_Unlock_17000", "Unlock 17000" }, { "Open_Unlock_19001", "Unlock 19001" },
            { "Open_Unlock_10100", "Unlock 10100" }, { "Open_Quit", "Quit panel" },
            { "Open_Spinner", "Spinner 2.5 s" }, { "Open_Loading", "Loading panel" },
            { "Open_Stack", "Three at once" }, { "Open_Break", "Short break" },
        };
        // Two columns filled row by row: entry 5 has column 1 and row 2, so it sits at x = 20 +
        // 174 = 194 and y = 52 + 112 = 164. The colour goes by position, so inserting an entry
        // among the first seven shifts it.
        for (int i = 0; i < buttons.GetLength(0); i++)
            Button(popups, buttons[i, 0], buttons[i, 1], 20 + (i % 2) * 174, 52 + (i / 2) * 56, 166, 48,
                i < 7 ? UiTheme.Slate : UiTheme.Teal);

        var tutorials = Panel(root, "Tutorials_Panel", 24, 468, 380, 112, "Tutorials");
        // Buttons are 70 apart, so the fifth ends at 20 + 280 + 62 = 362 inside the 380 wide
        // panel; a sixth would run past its edge.
        for (int n = 0; n < TutorialPages.Tutorials.Length; n++)
            Button(tutorials, "Tutorial_" + n, n.ToString(CultureInfo.InvariantCulture), 20 + n * 70, 52, 62, 48, UiTheme.Accent);

        var options = Panel(root, "Options_Panel", 24, 592, 380, 104, null);
        // Made without a caption; its "Label" child is kept in _language and filled by
        // Show_Language.
        var lang = Button(options, "Language_Next", "", 16, 12, 348, 40, UiTheme.Slate);
        _language = lang.Transform.Find("Label").GameObject.GetComponent<Text>();
        _volume = UiKit.Label(options, "Volume_Text", "Sound 30%", 17, UiTheme.TextDim, TextAnchor.MiddleLeft, Box(16, 60, 110, 32));
        var slider = Slider_Node(options, 126, 58, 238, 36);
        // The starting value is set before the handler is attached, so building the page does not
        // call Apply_Volume. That is why the caption is also written once by hand below.
        slider.Value = SoundManager.i.Sound_Volume;
        slider.OnValueChanged = v =>
        {
            SoundManager.i.Apply_Volume(v);
            // Rounded to the nearest whole percent, so 0.37 shows "Sound 37%". The value has to
            // stay within 0 to 1 to remain inside Percent.
            _volume.Value = "Sound " + Percent[(int)MathF.Round(v * 100f)];
        };
        _volume.Value = "Sound " + Percent[(int)MathF.Round(slider.Value * 100f)];

        Weapon_List(root);
        Rewards_And_Texts(root);
    }

    /// <summary>
    /// Makes one row for each entry of the weapon table. Rows lie on a tall content node inside a
    /// masked viewport, and the scroll component moves that node.
    /// </summary>
    private void Weapon_List(Transform root)
    {
        var panel = Panel(root, "Weapons_Panel", 420, 68, 440, 628, "Weapons: a tap announces");
        var view = UiKit.Node(panel, "Viewport", Box(12, 50, 416, 566));
        UiKit.Panel(view, Color.Hex("#0B0F15"), 10f);
        view.AddComponent<RectMask>();
        var weapons = ALLDATA.WEAPON_DATA.Values.ToList();
        const float rowH = 92f, gap = 6f;
        // Each row takes 98 units with its gap, plus one closing gap: three weapons need 3 * 98 +
        // 6 = 300, with the last row running from 202 to 294.
        var content = UiKit.Node(view.Transform, "Content", Box(0, 0, 416, weapons.Count * (rowH + gap) + gap));
        var crt = content.GetComponent<RectTransform>();
        // Replaces the placement given by Box: the node spans the viewport's width and hangs from
        // its top edge, so a SizeDelta.X of 0 means full width and the list starts at its first
        // row.
        crt.AnchorMin = Vector2.Zero;
        crt.AnchorMax = new Vector2(1, 0);
        crt.Pivot = Vector2.Zero;
        crt.SizeDelta = new Vector2(0, weapons.Count * (rowH + gap) + gap);
        crt.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            // The weapon number in the name is how a tap finds its announcement, through the
            // "Weapon_" branch of Button_Up_Event.
            var row = Button(content.Transform, "Weapon_" + w.Weapon_Index, "", 8, gap + i * (rowH + gap), 400, rowH,
                i % 2 == 0 ? Color.Hex("#26324A") : Color.Hex("#222C40"));
            row.GetComponent<PressTint>().PressedScale = 0.98f;
            var pic = UiKit.Node(row.Transform, "Picture", Box(6, 6, 180, rowH - 12));
            // The picture and its backing ignore the pointer, so a press on them reaches the row's
            // button.
            UiKit.Panel(pic, UiTheme.PictureBack, 8f).RaycastTarget = false;
            var img = UiKit.Node(pic.Transform, "Weapon_Img", ScreenSpot.Span(Vector2.Zero, Vector2.One)).AddComponent<Image>();
            img.Sprite = UiSprites.Named(WeaponPictures.Sprite_Name(w.Weapon_Index));
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            UiKit.Label(row.Transform, "Name", w.Weapon_Name, 20, UiTheme.Text, TextAnchor.MiddleLeft, Box(196, 10, 196, 28));
            UiKit.Label(row.Transform, "Index", w.Weapon_Index.ToString(CultureInfo.InvariantCulture), 15, UiTheme.TextDim, TextAnchor.MiddleLeft, Box(196, 38, 196, 20));
            var kind = UiKit.Localized_Label(row.Transform, "Kind", Kind_Text(w), 16, UiTheme.Accent, TextAnchor.MiddleLeft,
                Box(196, 60, 196, 24));
            kind.OutlineWidth = 0f;
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Horizontal = false;
    }

    /// <summary>
    /// Returns a text id, not a text. The grenade is recognised by its index before the kind is
    /// looked at, since the switch has no case for it; a kind without a case of its own is labelled
    /// as a launcher.
    /// </summary>
    private static int Kind_Text(WEAPON_DATA_CLASS w)
    {
        if (w.Weapon_Index == Link_Script.i.Grenade_Index) return TextIds.Weapon_Type_Grenade;
        return w.Weapon_Kind switch
        {
            WEAPON_TYPE.PISTOL => TextIds.Weapon_Type_Pistol,
            WEAPON_TYPE.REVOLVER => TextIds.Weapon_Type_Revolver,
            WEAPON_TYPE.SMG => TextIds.Weapon_Type_Smg,
            WEAPON_TYPE.RIFLE => TextIds.Weapon_Type_Rifle,
            WEAPON_TYPE.PUMPSHOTGUN => TextIds.Weapon_Type_Pump_Shotgun,
            WEAPON_TYPE.AUTOSHOTGUN => TextIds.Weapon_Type_Auto_Shotgun,
            WEAPON_TYPE.MINIGUN => TextIds.Weapon_Type_Minigun,
            WEAPON_TYPE.ROCKET => TextIds.Weapon_Type_Rocket,
            _ => TextIds.Weapon_Type_Launcher,
        };
    }

    private static void Rewards_And_Texts(Transform root)
    {
        var panel = Panel(root, "Rewards_Panel", 876, 68, 380, 628, "Rewards and texts");
        for (int i = 0; i < RewardPictures.Table.Length; i++)
        {
            int reward = RewardPictures.Table[i].Reward;
            // Three tiles to a row: tile 4 sits at x = 16 + 118 = 134 and y = 52 + 150 = 202. Two
            // rows end at 342; a third would start at 352 and run into the sample texts at 360.
            float x = 16 + (i % 3) * 118, y = 52 + (i / 3) * 150;
            var tile = UiKit.Node(panel, "Reward_" + reward, Box(x, y, 110, 140));
            UiKit.Panel(tile, UiTheme.PictureBack, 12f).RaycastTarget = false;
            var img = UiKit.Node(tile.Transform, "Icon", Box(11, 8, 88, 88)).AddComponent<Image>();
            img.Sprite = UiSprites.Named(RewardPictures.Sprite_Name(reward));
            img.RaycastTarget = false;
            // Reward numbers count from 1, so reward 1 uses Reward_Coin itself and reward 3 the id
            // two further on. The text ids must follow the order of the rewards without gaps.
            var name = UiKit.Localized_Label(tile.Transform, "Name", TextIds.Reward_Coin + reward - 1, 16, UiTheme.Text,
                TextAnchor.MiddleCenter, Box(4, 100, 102, 36));
            name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        }
        int[] samples =
        {
            TextIds.Tutorial_Title, TextIds.Loading_Title, TextIds.Ad_No_Title, TextIds.Get_Gold_Title,
            TextIds.Weapon_Unlock_Title, TextIds.Quit_Message, TextIds.Common_Next_Button,
        };
        for (int i = 0; i < samples.Length; i++)
        {
            var t = UiKit.Localized_Label(panel, "Sample_" + samples[i], samples[i], 19, i == 0 ? UiTheme.Accent : UiTheme.Text,
                TextAnchor.MiddleLeft, Box(18, 360 + i * 36, 344, 32));
            t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        }
    }

    // ---- building blocks (top-left placement in canvas units) ----

    private static ScreenSpot Box(float x, float y, float w, float h) => ScreenSpot.At(ScreenSpot.TopLeft, x + w / 2f, y + h / 2f, w, h);

    /// <summary>
    /// Returns the panel's transform, so boxes placed in it count from the panel's own top left
    /// corner. A null heading leaves the heading out, as the options panel does.
    /// </summary>
    private static Transform Panel(Transform root, string name, float x, float y, float w, float h, string heading)
    {
        var go = UiKit.Node(root, name, Box(x, y, w, h));
        var img = UiKit.Panel(go, UiTheme.Panel, 16f);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.PanelEdge;
        if (heading != null) UiKit.Label(go.Transform, "Heading", heading, 19, UiTheme.Accent, TextAnchor.MiddleLeft, Box(20, 10, w - 40, 32));
        return go.Transform;
    }

    /// <summary>
    /// Hands over the page's own Transform as the receiver, which is how presses reach the button
    /// events of this component.
    /// </summary>
    private GameObject Button(Transform parent, string name, string caption, float x, float y, float w, float h, Color color) =>
        UiKit.Button(parent, name, Box(x, y, w, h), color, Transform, caption: caption, fontSize: 19);

    private static Slider Slider_Node(Transform parent, float x, float y, float w, float h)
    {
        var node = UiKit.Node(parent, "Sound_Slider", Box(x, y, w, h));
        // An invisible image over the whole node takes the pointer, because the track and the fill
        // are set to ignore it.
        node.AddComponent<Image>().Color = Color.Clear;
        var track = UiKit.Node(node.Transform, "Track", new ScreenSpot(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 10)));
        var trackImg = UiKit.Panel(track, Color.Hex("#0B0F15"), 5f);
        trackImg.RaycastTarget = false;
        var fill = new GameObject("Fill", track.Transform).AddComponent<RectTransform>();
        fill.AnchorMin = Vector2.Zero;
        // Halfway is just a starting position; the fill and the handle are both handed to the
        // Slider below, which places them by its value.
        fill.AnchorMax = new Vector2(0.5f, 1);
        fill.Pivot = Vector2.Zero;
        fill.SizeDelta = Vector2.Zero;
        UiKit.Panel(fill.GameObject, UiTheme.Accent, 5f).RaycastTarget = false;
        var area = UiKit.Fill(node.Transform, "Handle_Area");
        var handle = new GameObject("Handle", area.Transform).AddComponent<RectTransform>();
        handle.AnchorMin = new Vector2(0.5f, 0);
        handle.AnchorMax = new Vector2(0.5f, 1);
        // The anchors stretch the handle over the full height, so -6 makes it 30 high in the 36
        // high slider, and 28 is its width.
        handle.SizeDelta = new Vector2(28, -6);
        var h1 = UiKit.Panel(handle.GameObject, UiTheme.Text, 14f);
        h1.BorderWidth = 3f;
        h1.BorderColor = UiTheme.Accent;
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
