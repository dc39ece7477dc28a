using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.UI;

namespace Holdout.Tests.Menus;

[Collection(AllocationMeasurement.Name)]
public sealed class MissionPanelAllocationTests
{
    // The mission panel open, the mouse wandering over its rows while the wheel scrolls the list and the keys walk
    // the ring down it (the list following the ring): once warmed, a frame of it leaves nothing for the collector.
    [Fact]
    public void The_open_mission_panel_under_the_mouse_wheel_and_keys_allocates_nothing_per_frame()
    {
        using var rig = new MenuRig();
        for (var m = MISSION_INDEX.R_110000; m <= MISSION_INDEX.R_110018; m += 3)
            for (int i = 0; i < ALLDATA.MAKE_MISSOIN_DATA[(int)m].Count; i++) rig.Hub.Mission_Count_Check(m, 1, false);
        rig.Tap(ButtonNames.Mission_Button);
        var panel = rig.Menu.Mission_UI_Script;
        var input = rig.G.World.Input;
        var view = panel.Repeat_Scroll_OJ.GetComponent<RectTransform>().GetScreenRect();

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                input.SetMousePosition(new Vector2(view.X + view.Width * (i % 30) / 30f, view.Y + view.Height * (i % 11) / 11f));
                if (i % 25 == 0) input.QueueWheel(i % 50 == 0 ? -1f : 1f);
                input.SetKey(Key.Down, i % 9 == 0);
                rig.Frames(1);
            }
        }

        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(panel.Is_Open);
        Assert.NotNull(panel.Key_Focus.Focused);
        Assert.Equal(0L, bytes);
    }
}
