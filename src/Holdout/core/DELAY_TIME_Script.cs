using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>Blocks presses on its element for the first moments of a panel, once per object lifetime.</summary>
public sealed class DELAY_TIME_Script : Component
{
    public DELAY_TIME_EVENT Delay_Time_Event = DELAY_TIME_EVENT.IMAGE_RAYCAST;
    public float Delay_Time;
    public Image Event_Img;

    protected override void Awake()
    {
        Event_Img ??= GetComponent<Image>();
        if (Event_Img != null) Event_Img.RaycastTarget = false;
    }

    protected override void Update()
    {
        if (Delay_Time <= 0f) return;
        Delay_Time -= Time.DeltaTime;
        if (Delay_Time <= 0f && Event_Img != null) Event_Img.RaycastTarget = true;
    }
}
