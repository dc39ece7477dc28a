using Holdout.Content.Ui;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// Where the HUD's parts sit on the 1280 x 720 canvas. The controls the tutorials point at come from the
/// shared screen layout, so a tutorial's arrow always lands on its button; the rest (survival and boss
/// read-outs, the reload gauge, banners) are placed here around them. The left half of the screen is the
/// camera-drag area and only carries small read-outs at the top.
/// </summary>
public static class HudLayout
{
    public static ScreenSpot Shot_Button => ScreenLayout.Shot_Button.Spot;
    public static ScreenSpot Reload_Button => ScreenLayout.Reload_Button.Spot;
    public static ScreenSpot Granade_Button => ScreenLayout.Granade_Button.Spot;
    public static ScreenSpot Zoom_Button => ScreenLayout.Zoom_Button.Spot;
    public static ScreenSpot GunChange_Button => ScreenLayout.GunChange_Button.Spot;
    public static ScreenSpot Option_Button => ScreenLayout.Option_Button.Spot;
    public static ScreenSpot Bullet_Info => ScreenLayout.Player_Bullet_Info.Spot;
    public static ScreenSpot Weapon_Name => ScreenLayout.Player_Weapon_Name.Spot;
    public static ScreenSpot Health => ScreenLayout.Player_HP.Spot;
    public static ScreenSpot Rank => ScreenLayout.Rank_Gauge.Spot;
    public static ScreenSpot Items => ScreenLayout.Item_Counts.Spot;
    public static ScreenSpot Kill_Progress => ScreenLayout.Zombie_Count_Slider.Spot;
    public static ScreenSpot Crosshair => ScreenLayout.Aim_Spot.Spot;

    // Survival sits under the kill bar; the boss gauge takes the kill bar's place, which boss games hide.
    public static readonly ScreenSpot Survival = ScreenSpot.At(ScreenSpot.Top, 0f, 104f, 440f, 64f);
    public static readonly ScreenSpot Boss = ScreenSpot.At(ScreenSpot.Top, 0f, 48f, 460f, 64f);

    // The middle of the screen belongs to the aim; banners sit above it, the reload gauge just below.
    public static readonly ScreenSpot Reload_Gauge = ScreenSpot.At(ScreenSpot.Center, 0f, 100f, 260f, 46f);
    public static readonly ScreenSpot Kill_Banner = ScreenSpot.At(ScreenSpot.Center, 0f, -170f, 560f, 96f);
    public static readonly ScreenSpot Stage_Clear = ScreenSpot.At(ScreenSpot.Center, 0f, -60f, 980f, 150f);
    public static readonly ScreenSpot Full_Screen = ScreenSpot.Span(ScreenSpot.TopLeft, ScreenSpot.BottomRight);
}
