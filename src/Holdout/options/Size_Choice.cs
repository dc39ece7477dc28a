using Holdout.Data;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;

namespace Holdout.Options;

/// <summary>The window's size, from the sizes that fit the monitor, kept as one change of width and height.</summary>
public sealed class Size_Choice : IChoice
{
    private readonly World _world;
    private List<ScreenSize> _sizes;

    public Size_Choice(World world) => _world = world;

    // Asked of the display the first time the row shows: the window's backend is there by then.
    private List<ScreenSize> Sizes => _sizes ??= WindowSizes.For(_world.GetService<IDisplay>());

    public int Count => Sizes.Count;

    public int Index
    {
        get
        {
            var s = PlayerSettings.Of(_world);
            var now = new ScreenSize(s.Get(SettingsTable.Window_Width), s.Get(SettingsTable.Window_Height));
            return Sizes.IndexOf(now);
        }
    }

    public void Select(int index) => DisplayChange.Of(_world).Change_Size(Sizes[index].Width, Sizes[index].Height);

    public string Current_Label()
    {
        var s = PlayerSettings.Of(_world);
        return s.Get(SettingsTable.Window_Width) + " x " + s.Get(SettingsTable.Window_Height);
    }
}
