/*
 * Measures the memory allocated on the test's thread while the shop or the free reward panel is
 * open and the mouse and keys are busy. Checking Is_Open afterwards proves that the input did not
 * close the panel midway.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.UI;
using Holdout.Menus.Shop;

namespace Holdout.Tests.Menus;

[Collection(AllocationMeasurement.Name)]
public sealed class ShopAllocationTests
{
    /// <summary>
    /// Runs the same frames twice and counts only the second pass, so that one-time work in the
    /// first is left out. A key goes down on each seventh frame, Right at 0 and Down at 7, and up
    /// on the next.
    /// </summary>
    private static long Bytes_Over(MenuRig rig, Rect area, int frames)
    {
        var input = rig.G.World.Input;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                input.SetMousePosition(new Vector2(area.X + area.Width * (i % 30) / 30f, area.Y + area.Height * (i % 11) / 11f));
                input.SetKey(i % 14 < 7 ? Key.Right : Key.Down, i % 7 == 0);
                rig.Frames(1);
            }
        }
        Frames(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The shop open on its packs with a break ready, the mouse over the packs and the keys walking them: once
    // warmed, a frame leaves nothing for the collector.
    [Fact]
    public void The_open_shop_under_the_mouse_and_keys_allocates_nothing_per_frame()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Player_Coin_Button);
        var shop = rig.Menu.Shop_UI_Script;
        var area = shop.Coin_Tap_List_OJ.GetComponent<RectTransform>().GetScreenRect();
        Assert.Equal(0L, Bytes_Over(rig, area, 180));
        Assert.True(shop.Is_Open);
    }

    /// <summary>
    /// Claiming first puts the panel into its cooldown, so both states are measured.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_free_reward_panel_allocates_nothing_per_frame_ready_or_cooling_down(bool claimed)
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Free_Reward_Button);
        if (claimed) rig.Tap(ButtonNames.Time_Free_Coin_Button);
        var panel = rig.Menu.Free_Coin_UI_Script;
        var area = panel.GetComponent<RectTransform>().GetScreenRect();
        Assert.Equal(0L, Bytes_Over(rig, area, 120));
        Assert.True(panel.Is_Open);
    }
}
