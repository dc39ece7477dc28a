using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>One stage button of the stage-select page: its number, and for a cleared stage its rank and gauge.</summary>
public sealed class STAGE_ITEM_LIST_Script : Component
{
    public Image Icon_Slider;
    public Image Back_Img;
    public Text Stage_Text;
    public GameObject Rank_OJ;
    public Text Rank_Text;
    public GameObject Lock_OJ;
    public Button_Script Stage_Button_Script;

    private static readonly float[] Gauge = { 0f, 0f, 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    /// <summary>Draws stage <paramref name="n"/> with its stored value (0 locked, 1 open, 2–7 ranked C … A+).</summary>
    public void Show(int n, int value, Transform controller)
    {
        if (Stage_Button_Script.Panel_Transform == null) Stage_Button_Script.Panel_Transform = controller;
        var hub = Link_Script.i;
        int v = Math.Clamp(value, 0, 7);
        Stage_Text.Value = "No." + n;
        Icon_Slider.FillAmount = Gauge[v];
        Back_Img.Color = Back_Img.Color.WithAlpha(v == 0 ? 0.3f : 1f);
        Lock_OJ.SetActive(v == 0);
        Rank_OJ.SetActive(v >= 2);
        if (v >= 2)
        {
            int row = v - 2;
            Rank_Text.Value = hub.Rank_Text[row];
            var c = new Color(hub.Blood_Color[row, 0] / 255f, hub.Blood_Color[row, 1] / 255f, hub.Blood_Color[row, 2] / 255f, 1f);
            Rank_Text.Color = c;
            Icon_Slider.Color = c;
        }
        else Rank_Text.Value = "";
    }
}
