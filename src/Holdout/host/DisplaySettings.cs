using Holdout.Engine.Prefs;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.RaylibBackend.Rendering;

namespace Holdout.Host;

/// <summary>
/// The display settings kept in the preference store: anti-aliasing (automatic unless the player chose),
/// the world's render scale in percent (full size unless chosen), and the GL driver the window had last, which
/// lets automatic anti-aliasing open the right window at once. An absent or out-of-range value reads as the
/// default.
/// </summary>
public static class DisplaySettings
{
    public const string Anti_Aliasing_Key = "Display_Anti_Aliasing";
    public const string Render_Scale_Key = "Display_Render_Scale";
    public const string Last_Renderer_Key = "Display_Last_Renderer";

    public const int Render_Scale_MIN = SceneRenderPass.SmallestScale;
    public const int Render_Scale_MAX = SceneRenderPass.FullScale;

    public static AntiAliasing Anti_Aliasing(PreferenceStore store)
    {
        int v = store.GetInt(Anti_Aliasing_Key);
        return Enum.IsDefined((AntiAliasing)v) ? (AntiAliasing)v : AntiAliasing.Automatic;
    }

    public static int Render_Scale(PreferenceStore store)
    {
        int v = store.GetInt(Render_Scale_Key);
        return v >= Render_Scale_MIN && v <= Render_Scale_MAX ? v : Render_Scale_MAX;
    }

    public static string Last_Renderer(PreferenceStore store)
    {
        var v = store.GetString(Last_Renderer_Key);
        return v.Length > 0 ? v : null;
    }

    /// <summary>Remembers the driver once the window knows it; written with the next save.</summary>
    public static void Remember_Renderer(PreferenceStore store, string renderer)
    {
        if (!string.IsNullOrEmpty(renderer) && renderer != store.GetString(Last_Renderer_Key)) store.SetString(Last_Renderer_Key, renderer);
    }
}
