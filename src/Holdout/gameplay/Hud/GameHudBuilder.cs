/*
 * Build creates the panel under the canvas, adds GAME_UI_Script to it, and lets one method per
 * widget group create objects and store them in that component's public fields. Only when the
 * fields are filled does it push the opening values through the component's own methods. The
 * groups share a few helpers: Place takes position and size from a HudLayout spot, Plate_At adds
 * the dark backing, and Label, Word, Icon and Gauge fill it. A current World and the Link_Script
 * hub must exist before Build is called, since both are read on the way.
 */
using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// Builds the in-game HUD under a scene's canvas and wires its controller. The look is made for a busy 3D
/// scene behind it: read-outs on translucent dark rounded plates, outlined text, white icons with a dark rim,
/// and big round buttons on the right that darken and shrink while held.
/// </summary>
public static class GameHudBuilder
{
    private static readonly Color Plate = new(0.03f, 0.04f, 0.06f, 0.58f);
    private static readonly Color Plate_Edge = new(1f, 1f, 1f, 0.14f);
    private static readonly Color Button_Face = new(0.05f, 0.06f, 0.08f, 0.55f);
    /// <summary>
    /// Its red channel also has an effect: Round_Button gives faces above 0.5 red a red pressed
    /// colour. Button_Face, at 0.05, stays below that.
    /// </summary>
    private static readonly Color Fire_Face = new(0.78f, 0.12f, 0.10f, 0.78f);
    private static readonly Color Health_Red = Color.Hex("#FF4A4A");
    private static readonly Color Shield_Blue = Color.Hex("#5BC8FF");
    private static readonly Color Boss_Red = Color.Hex("#E0262B");

    /// <summary>Builds the HUD as the canvas's child named "Game_UI_Panel" and returns it with its controller wired.</summary>
    public static GameObject Build(Transform canvas)
    {
        // Done first so that the damage number can be loaded once the HUD stands. The check inside
        // makes a second Build in the same world harmless to the registry.
        Register_Templates(World.Current.Resources);

        var panel = new GameObject(GameObjectNames.Game_UI_Panel, canvas);
        panel.AddComponent<RectTransform>().Stretch();
        // Added while its widget fields are still empty; each Build method below fills its own
        // share, so a new widget needs both a field there and an assignment here.
        var ui = panel.AddComponent<GAME_UI_Script>();
        var root = panel.Transform;

        // Hit flashes sit lowest, so nothing on the HUD is ever hidden by them.
        ui.Damage_Img_OJ = Flash(root, "Damage_Img_OJ", new Color(0.9f, 0.05f, 0.05f, 0.75f));
        ui.Shield_Damage_Img_OJ = Flash(root, "Shield_Damage_Img_OJ", new Color(0.3f, 0.75f, 1f, 0.7f));

        // Each call appends its objects to the panel, so the order of calls is also the stacking
        // order: the banners come last and lie over the buttons.
        Build_Crosshair(root, ui);
        Build_Health(root, ui);
        Build_Rank(root, ui);
        Build_Items(root, ui);
        Build_Kill_Progress(root, ui);
        Build_Survival(root, ui);
        Build_Boss(root, ui);
        Build_Reload_Gauge(root, ui);
        Build_Buttons(root, ui);
        Build_Banners(root, ui);

        // These calls write into widgets, so they must follow all the Build methods; earlier, the
        // null checks in GAME_UI_Script would silently drop them. The first also hides the reload
        // gauge, which Start does not do. Rank_UI_Init(0) selects row 0 and reads its letter and
        // colour from Link_Script.i.
        ui.Reload_Gauge_Img_Init(false, 0f);
        ui.Aim_Move_Init(Default_Arm_Distance);
        ui.Rank_UI_Init(0f);
        ui.Zombie_Count_UI_Init(0, 0);
        return panel;
    }

    /// <summary>Arm distance before the controller's first crosshair step: the resting spread of a pistol.</summary>
    public const float Default_Arm_Distance = 25f;

    /// <summary>The floating damage number's template, loaded by the controller with the UI template loader.</summary>
    public static void Register_Templates(ResourceRegistry resources)
    {
        // Build_Damage_Num is handed over as a method, not called here. The key is put together
        // from the same two constants in the check and the registration, and both must change
        // together.
        if (!resources.HasPrefab(ResourcePaths.Effect_Prefab + ResourcePaths.Damage_Num_OJ))
            resources.RegisterPrefab(ResourcePaths.Effect_Prefab + ResourcePaths.Damage_Num_OJ, Build_Damage_Num);
    }

    /// <summary>
    /// Template for one floating number. DAMAGE_NUM_Script sets its text, position and scale for
    /// each hit; a critical hit scales the 34 unit font by 1.35, to about 46.
    /// </summary>
    public static GameObject Build_Damage_Num()
    {
        var go = UiKit.Root(ResourcePaths.Damage_Num_OJ, new Vector2(180f, 64f));
        var text = go.AddComponent<Text>();
        text.FontSize = 34f;
        text.Alignment = TextAnchor.MiddleCenter;
        // A number wider than the 180 unit box runs past its edges instead of wrapping.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.OutlineWidth = 2.5f;
        // Only the starting colour: Paint in DAMAGE_NUM_Script sets text, outline and shadow
        // colours again as the number fades, so a lasting change has to be made there as well.
        text.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        text.ShadowOffset = new Vector2(0f, 2f);
        // Added after the Text, because the script's Awake searches the object for one when
        // Damage_Num is unset, and reserves its characters there.
        var num = go.AddComponent<DAMAGE_NUM_Script>();
        num.Damage_Num = text;
        return go;
    }

    private static void Build_Crosshair(Transform root, GAME_UI_Script ui)
    {
        // The centre node is the aim area the tutorial rings; the dot and arms hang off its middle.
        var spot = Place(root, "Aim_Spot", HudLayout.Crosshair);
        ui.Aim_Spot = spot.Transform;
        var dotGo = UiKit.Node(spot.Transform, "Aim_Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(7f, 7f), new Vector2(0.5f, 0.5f));
        var dot = dotGo.AddComponent<Image>();
        dot.Sprite = HudIcons.Disc;
        dot.Color = new Color(1f, 1f, 1f, 0.95f);
        dot.RaycastTarget = false;

        // Upright arms are 5 by 22 and level ones 22 by 5. Pivot y runs downward, so y = 1 is the
        // lower, inner end of the upper arm. At a spread of 25 that arm covers 25 to 47 units
        // above the centre.
        ui.Aim_UP = Arm(spot.Transform, "Aim_UP", new Vector2(0.5f, 1f), new Vector2(5f, 22f));
        ui.Aim_DOWN = Arm(spot.Transform, "Aim_DOWN", new Vector2(0.5f, 0f), new Vector2(5f, 22f));
        ui.Aim_LEFT = Arm(spot.Transform, "Aim_LEFT", new Vector2(1f, 0.5f), new Vector2(22f, 5f));
        ui.Aim_RIGHT = Arm(spot.Transform, "Aim_RIGHT", new Vector2(0f, 0.5f), new Vector2(22f, 5f));

        // At the inner tip of the upper arm, so the spread circle of the shot is exactly the gap the arms show.
        var radius = new GameObject("Aim_Radius", ui.Aim_UP);
        var rt = radius.AddComponent<RectTransform>();
        // The same point as the arm's own pivot, its bottom middle, with no size of its own.
        // Changing the pivot of Aim_UP without this anchor would part the measured spread from the
        // visible gap.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        ui.Aim_Radius = radius.Transform;
    }

    // An arm's pivot is its inner end, so moving it by the spread opens the gap from the centre outward.
    private static Transform Arm(Transform spot, string name, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject(name, spot);
        var rt = go.AddComponent<RectTransform>();
        // All four arms hang from the middle of the spot; pivot and size alone tell them apart
        // until Aim_Move_Init moves them.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        var img = go.AddComponent<Image>();
        img.Color = new Color(1f, 1f, 1f, 0.95f);
        img.CornerRadius = 1.5f;
        img.BorderWidth = 1f;
        img.BorderColor = new Color(0f, 0f, 0f, 0.8f);
        // Display pieces opt out of raycasts throughout this class, so that they do not catch
        // touches meant for what lies behind them.
        img.RaycastTarget = false;
        return go.Transform;
    }

    private static void Build_Health(Transform root, GAME_UI_Script ui)
    {
        var plate = Plate_At(root, "Player_HP_OJ", HudLayout.Health);
        var t = plate.Transform;
        Icon(t, "HP_Icon", HudIcons.Heart, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 34f, Health_Red, new Vector2(0f, 0.5f));
        ui.Player_HP_Text = Label(t, "Player_HP_Text", "0", 28f, UiTheme.Text, TextAnchor.MiddleLeft,
            new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(92f, 40f), new Vector2(0f, 0.5f));
        // The number box runs from 48 to 140 and the gauge begins at 146. A longer figure with its
        // separators stays on one line instead of wrapping.
        ui.Player_HP_Text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Word(t, "HP_Label", TextIds.HUD_HP, 13f, UiTheme.TextDim, TextAnchor.LowerLeft,
            new Vector2(0f, 0f), new Vector2(146f, 2f), new Vector2(80f, 16f), Vector2.Zero);
        // Anchor and pivot y of 1 mean the bottom edge, so -9 lifts the bar 9 units above the
        // bottom of the plate, under the label that starts at the same x of 146.
        var back = UiKit.Node(t, "Player_HP_Gauge", new Vector2(0f, 1f), new Vector2(146f, -9f), new Vector2(184f, 12f), new Vector2(0f, 1f));
        var bg = UiKit.Panel(back, new Color(0f, 0f, 0f, 0.6f), 6f);
        bg.RaycastTarget = false;
        var fillGo = UiKit.Fill(back.Transform, "Player_HP_Gauge_Img");
        var fill = UiKit.Panel(fillGo, Health_Red, 6f);
        // Player_HP_Init only sets FillAmount; this mode is what shows that fraction as a width.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        ui.Player_HP_Gauge_Img = fill;
    }

    private static void Build_Rank(Transform root, GAME_UI_Script ui)
    {
        var plate = Plate_At(root, "Rate_set_OJ", HudLayout.Rank, 10f);
        // The whole plate is stored, because Start switches it on for STAGE and leaves it off
        // otherwise.
        ui.Rate_set_OJ = plate;
        var t = plate.Transform;
        var letterBox = UiKit.Node(t, "Rank_Letter_Box", new Vector2(0f, 0.5f), new Vector2(3f, 0f), new Vector2(42f, 24f), new Vector2(0f, 0.5f));
        var box = UiKit.Panel(letterBox, new Color(0f, 0f, 0f, 0.5f), 8f);
        box.RaycastTarget = false;
        ui.Rank_Text = Label(letterBox.Transform, "Rank_Text", "C", 20f, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(42f, 24f), new Vector2(0.5f, 0.5f));
        Word(t, "Rank_Label", TextIds.HUD_Rank, 14f, UiTheme.TextDim, TextAnchor.MiddleLeft,
            new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(80f, 22f), new Vector2(0f, 0.5f));
        // Filled in white because Rank_UI_Init replaces the colour with the one for the current
        // rank row. Anchored to the right edge, so the bar keeps its 10 unit margin if the plate
        // is made wider.
        var gauge = Gauge(t, "Rank_Slider", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(196f, 12f), new Vector2(1f, 0.5f), Color.White);
        ui.Rank_Slider = gauge.slider;
        ui.Rank_Slider_Image = gauge.fill;
    }

    private static void Build_Items(Transform root, GAME_UI_Script ui)
    {
        // The plate is not stored in the component, so no mode switches it off by itself; it shows
        // whenever the panel does.
        var plate = Plate_At(root, "Item_Count_Panel", HudLayout.Items, 10f);
        var t = plate.Transform;
        Icon(t, "Grenade_Icon", HudIcons.Grenade, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 30f, UiTheme.Accent, new Vector2(0f, 0.5f));
        ui.Item_Grenade_Count_Text = Label(t, "Item_Grenade_Count_Text", "x0", 22f, UiTheme.Text, TextAnchor.MiddleLeft,
            new Vector2(0f, 0.5f), new Vector2(42f, 0f), new Vector2(56f, 32f), new Vector2(0f, 0.5f));
        // The shield pair repeats the grenade pair 98 units further right: icon from 8 to 106,
        // count from 42 to 140. Move both by the same amount to keep the spacing even.
        Icon(t, "Shield_Icon", HudIcons.Shield, new Vector2(0f, 0.5f), new Vector2(106f, 0f), 30f, Shield_Blue, new Vector2(0f, 0.5f));
        ui.Item_Shield_Count_Text = Label(t, "Item_Shield_Count_Text", "x0", 22f, UiTheme.Text, TextAnchor.MiddleLeft,
            new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(56f, 32f), new Vector2(0f, 0.5f));
    }

    private static void Build_Kill_Progress(Transform root, GAME_UI_Script ui)
    {
        var plate = Plate_At(root, "Zombie_Count_Slider_OJ", HudLayout.Kill_Progress, 10f);
        // Start shows this plate in both STAGE and SURVIVAL.
        ui.Zombie_Count_Slider_OJ = plate;
        var t = plate.Transform;
        Icon(t, "Kill_Icon", HudIcons.Skull, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 24f, UiTheme.Text, new Vector2(0f, 0.5f));
        // The bar ends at 40 + 246 = 286, while the count is held to the right edge with a 64 unit
        // box and a 10 unit margin. A narrower plate would push the two together.
        var gauge = Gauge(t, "Zombie_Count_Slider", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(246f, 10f), new Vector2(0f, 0.5f), UiTheme.Accent);
        ui.Zombie_Count_Slider = gauge.slider;
        ui.Zombie_Count_Text = Label(t, "Zombie_Count_Text", "0/0", 17f, UiTheme.Text, TextAnchor.MiddleRight,
            new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(64f, 26f), new Vector2(1f, 0.5f));
    }

    private static void Build_Survival(Transform root, GAME_UI_Script ui)
    {
        var plate = Plate_At(root, "Survival_UI_OJ", HudLayout.Survival);
        ui.Survival_UI_OJ = plate;
        var t = plate.Transform;
        // The wave half is 200 wide and held to the left, the score half 230 wide and held to the
        // right, so the plate needs at least 430 units to keep them apart.
        var wave = UiKit.Node(t, "Wave_Half", new Vector2(0f, 0f), Vector2.Zero, new Vector2(200f, 64f), Vector2.Zero);
        Word(wave.Transform, "Wave_Label", TextIds.HUD_Wave, 15f, UiTheme.TextDim, TextAnchor.UpperLeft,
            Vector2.Zero, new Vector2(14f, 6f), new Vector2(90f, 20f), Vector2.Zero);
        // The pivot is the middle of the box so that the wave tween scales the figure about its
        // own centre; with a corner pivot it would slide sideways as it shrinks.
        var waveText = Label(wave.Transform, "Survival_Wave_Count_Text", "1", 34f, UiTheme.Accent, TextAnchor.MiddleCenter,
            new Vector2(0f, 1f), new Vector2(38f, -24f), new Vector2(60f, 40f), new Vector2(0.5f, 0.5f));
        ui.Survival_Wave_Count_Text = waveText;
        var tween = waveText.GameObject.AddComponent<Tween_Effect_Script>();
        // GAME_UI_Script starts this tween itself with Tween_Start, once in Start for survival and
        // again for each new wave.
        tween.Control_Kind = Tween_Control.CODE;
        tween.Scale_On = true;
        // The figure opens at nearly twice its size, its 60 by 40 box covering 114 by 76, and
        // drops to normal in 0.45 s. OutBack runs slightly past the end size before it settles.
        tween.Scale_Start_Size = new Vector2(1.9f, 1.9f);
        tween.Scale_End_Size = Vector2.One;
        tween.Scale_Time = 0.45f;
        tween.Scale_EaseType = TweenType.OutBack;
        ui.Survival_Wave_Count_Tween = tween;
        Word(wave.Transform, "Best_Wave_Label", TextIds.HUD_Best_Wave, 13f, UiTheme.TextDim, TextAnchor.UpperLeft,
            Vector2.Zero, new Vector2(84f, 8f), new Vector2(110f, 18f), Vector2.Zero);
        ui.Survival_Wave_Best_Count_Text = Label(wave.Transform, "Survival_Wave_Best_Count_Text", "0", 22f, UiTheme.Text, TextAnchor.UpperLeft,
            Vector2.Zero, new Vector2(84f, 28f), new Vector2(110f, 28f), Vector2.Zero);

        var score = UiKit.Node(t, "Score_Half", new Vector2(1f, 0f), Vector2.Zero, new Vector2(230f, 64f), new Vector2(1f, 0f));
        Word(score.Transform, "Score_Label", TextIds.HUD_Score, 15f, UiTheme.TextDim, TextAnchor.UpperLeft,
            Vector2.Zero, new Vector2(6f, 6f), new Vector2(110f, 20f), Vector2.Zero);
        ui.Survival_Score_Count_Text = Label(score.Transform, "Survival_Score_Count_Text", "0", 26f, UiTheme.Text, TextAnchor.UpperLeft,
            Vector2.Zero, new Vector2(6f, 26f), new Vector2(110f, 32f), Vector2.Zero);
        Word(score.Transform, "Best_Score_Label", TextIds.HUD_Best_Score, 13f, UiTheme.TextDim, TextAnchor.UpperRight,
            new Vector2(1f, 0f), new Vector2(-14f, 8f), new Vector2(110f, 18f), new Vector2(1f, 0f));
        // Aligned and anchored to the right, so a growing best score extends toward the middle and
        // keeps its margin at the plate's edge.
        ui.Survival_Score_Best_Count_Text = Label(score.Transform, "Survival_Score_Best_Count_Text", "0", 22f, UiTheme.Gold, TextAnchor.UpperRight,
            new Vector2(1f, 0f), new Vector2(-14f, 28f), new Vector2(110f, 28f), new Vector2(1f, 0f));
    }

    private static void Build_Boss(Transform root, GAME_UI_Script ui)
    {
        var plate = Plate_At(root, "Boss_UI_OJ", HudLayout.Boss);
        ui.Boss_UI_OJ = plate;
        var t = plate.Transform;
        Word(t, "Boss_Label", TextIds.HUD_Boss, 22f, Boss_Red, TextAnchor.MiddleLeft,
            new Vector2(0f, 0f), new Vector2(14f, 4f), new Vector2(160f, 28f), Vector2.Zero);
        // Placeholder wording; Start writes the real level from Link_Script when the mode is BOSS,
        // the only mode that shows this plate.
        ui.Boss_Level_Text = Label(t, "Boss_Level_Text", "Lv.10", 20f, UiTheme.Text, TextAnchor.MiddleRight,
            new Vector2(1f, 0f), new Vector2(-14f, 4f), new Vector2(160f, 28f), new Vector2(1f, 0f));
        var back = UiKit.Node(t, "Boss_HP_Gauge_Back", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(432f, 18f), new Vector2(0.5f, 1f));
        var bg = UiKit.Panel(back, new Color(0f, 0f, 0f, 0.6f), 6f);
        bg.RaycastTarget = false;
        var fillGo = UiKit.Fill(back.Transform, "Boss_HP_Gauge_Img");
        var fill = UiKit.Panel(fillGo, Boss_Red, 6f);
        // Boss_HP_Init drives this fill by FillAmount, in the same way as the player's health bar.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        ui.Boss_HP_Gauge_Img = fill;
    }

    private static void Build_Reload_Gauge(Transform root, GAME_UI_Script ui)
    {
        // Placed without a backing plate, which is why the bar below gets a darker background and
        // a light border of its own. Reload_Gauge_Img_Init switches this whole node, label
        // included.
        var go = Place(root, "Reload_Gauge_OJ", HudLayout.Reload_Gauge);
        ui.Reload_Gauge_OJ = go;
        var t = go.Transform;
        Word(t, "Reload_Label", TextIds.HUD_Reloading, 18f, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(260f, 24f), new Vector2(0.5f, 0f));
        var back = UiKit.Node(t, "Reload_Gauge_Back", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(240f, 12f), new Vector2(0.5f, 1f));
        var bg = UiKit.Panel(back, new Color(0.02f, 0.03f, 0.05f, 0.8f), 6f);
        bg.BorderWidth = 1.5f;
        bg.BorderColor = new Color(1f, 1f, 1f, 0.35f);
        bg.RaycastTarget = false;
        var fillGo = UiKit.Fill(back.Transform, "Reload_Gauge_Img");
        var fill = UiKit.Panel(fillGo, UiTheme.Accent, 6f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        ui.Reload_Gauge_Img = fill;
    }

    private static void Build_Buttons(Transform root, GAME_UI_Script ui)
    {
        var ammo = Plate_At(root, "Player_Bullet_Info_OJ", HudLayout.Bullet_Info, 12f);
        Icon(ammo.Transform, "Ammo_Icon", HudIcons.Bullet, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 32f, UiTheme.Gold, new Vector2(0f, 0.5f));
        // Centred 14 units right of the middle to leave room for the bullet icon on the left.
        ui.Player_Bullet_Info_Text = Label(ammo.Transform, "Player_Bullet_Info_Text", "0/0", 30f, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(180f, 42f), new Vector2(0.5f, 0.5f));
        ui.Player_Bullet_Info_Text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var name = Plate_At(root, "Player_Weapon_Name_OJ", HudLayout.Weapon_Name, 12f);
        // A plain Label and not a Word, because Weapon_Name_Init receives the finished name and
        // there is no text index to look up.
        ui.Player_Weapon_Name_Text = Label(name.Transform, "Player_Weapon_Name_Text", "", 18f, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 32f), new Vector2(0.5f, 0.5f));
        // Names differ in length, so the font shrinks to the 190 unit box.
        ui.Player_Weapon_Name_Text.BestFit = true;

        // The constant becomes the object's name, which Button_Down_Event switches on. A button
        // added here does nothing until it has a case there.
        Round_Button(root, ButtonNames.Reload_Button, HudLayout.Reload_Button, HudIcons.Reload, Button_Face, TextIds.HUD_Reload_Button);
        Round_Button(root, ButtonNames.Granade_Button, HudLayout.Granade_Button, HudIcons.Grenade, Button_Face, TextIds.HUD_Grenade_Button);
        Round_Button(root, ButtonNames.Zoom_Button, HudLayout.Zoom_Button, HudIcons.Scope, Button_Face, TextIds.HUD_Zoom_Button);
        Round_Button(root, ButtonNames.GunChange_Button, HudLayout.GunChange_Button, HudIcons.Swap, Button_Face, TextIds.HUD_Weapon_Button);

        // Given a fixed icon and a larger caption instead of the defaults, and kept in a variable
        // because it alone needs the release handling below.
        var shot = Round_Button(root, ButtonNames.Shot_Button, HudLayout.Shot_Button, HudIcons.Bullet, Fire_Face, TextIds.HUD_Fire_Button, 84f, 24f);
        var release = shot.AddComponent<Hold_Button_Release_Script>();
        // The panel is the object that carries GAME_UI_Script, whose Button_Up_Event ends the
        // fire.
        release.Panel_Transform = root;
        // The thumb stays on the fire button while it aims, so the button keeps its pressed look through a slide.
        var tint = shot.GetComponent<PressTint>();
        // PressTint is not added anywhere in this class, hence the null check.
        if (tint != null) tint.ReleaseOnDrag = false;

        // A caption of -1 means an icon alone. The object is stored because Start hides it in
        // stage 1.
        ui.Option_Button_OJ = Round_Button(root, ButtonNames.Option_Button, HudLayout.Option_Button, HudIcons.Pause, Button_Face, -1, 40f);
    }

    /// <summary>
    /// Builds one round button with face, rim, icon and optional caption. An iconSize of zero or
    /// less asks for 46 percent of the diameter, and a negative caption leaves the words out; index
    /// 0 is a valid text.
    /// </summary>
    private static GameObject Round_Button(Transform root, string name, ScreenSpot spot, Sprite icon, Color faceColor, int caption,
        float iconSize = 0f, float captionSize = 15f)
    {
        var go = Place(root, name, spot);
        // The face keeps its raycast target, unlike rim and icon, so this is the image that
        // receives the press.
        var face = go.AddComponent<Image>();
        face.Sprite = HudIcons.Disc;
        face.Color = faceColor;
        Wire(go, root);
        // The width serves as the diameter for all proportions below, so a button's spot should be
        // square.
        var size = spot.Size.X;
        var rim = UiKit.Fill(go.Transform, "Rim");
        var rimImg = rim.AddComponent<Image>();
        rimImg.Sprite = HudIcons.Ring;
        rimImg.Color = new Color(1f, 1f, 1f, 0.35f);
        rimImg.RaycastTarget = false;
        var glow = go.AddComponent<HudPressGlow>();
        glow.Face = face;
        glow.Rim = rimImg;
        // Picks the pressed colour by how red the face is, not by name: Fire_Face at 0.78
        // qualifies. A new face colour with red above 0.5 would get it too.
        if (faceColor.R > 0.5f) glow.Pressed_Face = new Color(1f, 0.32f, 0.2f, 0.95f);
        if (iconSize <= 0f) iconSize = size * 0.46f;
        // Negative y is up. On a button 100 units wide the icon is 46 units, raised by 8, and the
        // caption is centred 17 above the bottom edge.
        float iconShift = caption >= 0 ? -size * 0.08f : 0f;
        Icon(go.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0f, iconShift), iconSize, UiTheme.Text, new Vector2(0.5f, 0.5f));
        if (caption >= 0)
            Word(go.Transform, "Caption", caption, captionSize, UiTheme.Text, TextAnchor.MiddleCenter,
                new Vector2(0.5f, 1f), new Vector2(0f, -size * 0.17f), new Vector2(size * 1.18f, captionSize + 6f), new Vector2(0.5f, 0.5f));
        return go;
    }

    /// <summary>
    /// Presses are reported to the panel because the IButtonEventReceiver, GAME_UI_Script, sits
    /// there and not on the button.
    /// </summary>
    private static void Wire(GameObject button, Transform panel)
    {
        var b = button.AddComponent<Button_Script>();
        b.Panel_Transform = panel;
    }

    private static void Build_Banners(Transform root, GAME_UI_Script ui)
    {
        ui.Normal_Kill_UI_OJ = Banner(root, "Normal_Kill_UI_OJ", HudLayout.Kill_Banner, TextIds.HUD_Kill_Banner, 44f, UiTheme.Text, 0.5f);

        ui.Head_Kill_Text_OJ = Banner(root, "Head_Kill_Text_OJ", HudLayout.Kill_Banner, TextIds.HUD_Head_Shot_Banner, 52f, UiTheme.Accent, 0.7f);
        // Hung from the bottom middle of the banner by its own top edge, so the combo line starts
        // 4 units below it and is shown and hidden with it.
        var combo = UiKit.Node(ui.Head_Kill_Text_OJ.Transform, "Combo", new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(300f, 34f), new Vector2(0.5f, 0f));
        Word(combo.Transform, "Combo_Label", TextIds.HUD_Combo, 22f, UiTheme.Gold, TextAnchor.MiddleRight,
            new Vector2(0.5f, 0.5f), new Vector2(-6f, 0f), new Vector2(150f, 34f), new Vector2(1f, 0.5f));
        // The word ends 6 units left of the middle and the count starts 6 units right of it, so
        // the gap stays at 12 however many digits the count has.
        ui.Head_Kill_Count_Text = Label(combo.Transform, "Head_Kill_Count_Text", "0", 28f, UiTheme.Gold, TextAnchor.MiddleLeft,
            new Vector2(0.5f, 0.5f), new Vector2(6f, 0f), new Vector2(120f, 34f), new Vector2(0f, 0.5f));
        Refade(ui.Head_Kill_Text_OJ);

        var clear = Place(root, "Stage_Clear_OJ", HudLayout.Stage_Clear);
        var band = UiKit.Fill(clear.Transform, "Band");
        var bandImg = UiKit.Panel(band, new Color(0f, 0f, 0f, 0.55f), 24f);
        bandImg.RaycastTarget = false;
        // Left empty because the line depends on the play mode; Stage_Clear_Text_View writes it
        // just before showing the banner.
        ui.Stage_Clear_Text = Label(clear.Transform, "Stage_Clear_Text", "", 76f, UiTheme.Accent, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 130f), new Vector2(0.5f, 0.5f));
        ui.Stage_Clear_Text.OutlineWidth = 3.5f;
        var pop = clear.AddComponent<HudFade>();
        pop.Pop_From = 1.8f;
        pop.Pop_Time = 0.35f;
        // Zero here, where the kill banners fade over 0.35 s.
        pop.Fade_Time = 0f;
        // Must start switched off: Stage_Clear_Text_View returns at once when it finds the object
        // active, so the banner would never get its text.
        clear.SetActive(false);
        ui.Stage_Clear_OJ = clear;
    }

    /// <summary>
    /// Takes an index into the text tables, not a string. The banner is left switched off with its
    /// fade times set, and GAME_UI_Script plays it by switching it off and on.
    /// </summary>
    private static GameObject Banner(Transform root, string name, ScreenSpot spot, int text, float size, Color color, float hold)
    {
        var go = Place(root, name, spot);
        var label = Word(go.Transform, "Text", text, size, color, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, spot.Size, new Vector2(0.5f, 0.5f));
        label.OutlineWidth = 3f;
        var fade = go.AddComponent<HudFade>();
        fade.Pop_From = 1.5f;
        fade.Pop_Time = 0.18f;
        fade.Hold_Time = hold;
        fade.Fade_Time = 0.35f;
        go.SetActive(false);
        return go;
    }

    // A banner gained children after its fade was set up; let the fade see them.
    private static void Refade(GameObject banner) => banner.GetComponent<HudFade>()?.Collect();

    /// <summary>
    /// A tinted vignette over the full screen, switched off until Damage_Effect restarts it. Being
    /// that large, it would catch touches outside the buttons if it were a raycast target.
    /// </summary>
    private static GameObject Flash(Transform root, string name, Color color)
    {
        var go = Place(root, name, HudLayout.Full_Screen);
        var img = go.AddComponent<Image>();
        img.Sprite = HudIcons.Vignette;
        img.Color = color;
        img.RaycastTarget = false;
        var fade = go.AddComponent<HudFade>();
        fade.Hold_Time = 0.1f;
        fade.Fade_Time = 0.55f;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The RectTransform has to exist before the spot can set it. Position and size come from
    /// HudLayout, so widgets placed this way are moved there and not here.
    /// </summary>
    private static GameObject Place(Transform parent, string name, ScreenSpot spot)
    {
        var go = new GameObject(name, parent);
        spot.Place(go.AddComponent<RectTransform>());
        return go;
    }

    private static GameObject Plate_At(Transform parent, string name, ScreenSpot spot, float radius = 14f)
    {
        var go = Place(parent, name, spot);
        var img = UiKit.Panel(go, Plate, radius);
        img.BorderWidth = 1.5f;
        img.BorderColor = Plate_Edge;
        img.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// A bar for reading only. Half the height as corner radius gives round ends: 6 for a 12 unit
    /// bar. The fill is returned with the slider because the rank gauge recolours it later.
    /// </summary>
    private static (Slider slider, Image fill) Gauge(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot, Color fillColor)
    {
        var go = UiKit.Node(parent, name, anchor, position, size, pivot);
        var bg = UiKit.Panel(go, new Color(0f, 0f, 0f, 0.6f), size.Y / 2f);
        bg.RaycastTarget = false;
        var area = UiKit.Fill(go.Transform, "Fill Area");
        var fillGo = UiKit.Fill(area.Transform, "Fill");
        var fill = UiKit.Panel(fillGo, fillColor, size.Y / 2f);
        fill.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        // Keeps the player from dragging the value.
        slider.Interactable = false;
        slider.FillRect = fillGo.GetComponent<RectTransform>();
        // The callers pass fractions, the rank times 0.01 and kills over target, so the range has
        // to stay 0 to 1.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        // Brings the fill into line with the zero value at once, so the bar does not first appear
        // full.
        slider.UpdateVisuals();
        return (slider, fill);
    }

    private static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color color, Vector2 pivot)
    {
        var go = UiKit.Node(parent, name, anchor, position, new Vector2(size, size), pivot);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        // The box is square, so a sprite that is not keeps its proportions inside it.
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A label showing a word of the text tables, looked up when the HUD starts.</summary>
    private static Text Word(Transform parent, string name, int textIndex, float size, Color color, TextAnchor align,
        Vector2 anchor, Vector2 position, Vector2 box, Vector2 pivot)
    {
        // The HUD can be built before the text tables are loaded; the label is then empty until
        // HudLabel supplies the word from the index and target stored below.
        var t = Label(parent, name, ALLDATA.TEXT_DATA != null ? Link_Script.i.Text_Data(textIndex) : "", size, color, align, anchor, position, box, pivot);
        // Words run much longer in some languages than in English; they shrink to their box rather than spill.
        t.BestFit = true;
        t.MinFontSize = 8f;
        var word = t.GameObject.AddComponent<HudLabel>();
        word.Text_Index = textIndex;
        word.Target = t;
        return t;
    }

    private static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor align,
        Vector2 anchor, Vector2 position, Vector2 box, Vector2 pivot)
    {
        var go = UiKit.Node(parent, name, anchor, position, box, pivot);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        // Larger type gets the heavier rim: 28 takes 2.5 and 22 takes 1.6. The banners set a
        // thicker outline of their own after this returns.
        t.OutlineWidth = size >= 24f ? 2.5f : 1.6f;
        t.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        t.ShadowOffset = new Vector2(0f, 2f);
        t.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        return t;
    }
}
