using Holdout.Data;
using Holdout.Engine.Runtime;

namespace Holdout.Options;

/// <summary>A whole-number setting offered as a list of its values, each with its label.</summary>
public sealed class Int_Choice : IChoice
{
    private readonly World _world;
    private readonly IntSetting _setting;
    private readonly int[] _values;
    private readonly Func<int, string> _label;

    public Int_Choice(World world, IntSetting setting, int[] values, Func<int, string> label)
    {
        _world = world;
        _setting = setting;
        _values = values;
        _label = label;
    }

    /// <summary>The setting's range in even steps, both ends included.</summary>
    public static int[] Steps(IntSetting setting, int step)
    {
        var list = new List<int>();
        for (int v = setting.Min; v < setting.Max; v += step) list.Add(v);
        list.Add(setting.Max);
        return list.ToArray();
    }

    public int Count => _values.Length;

    public int Index => Array.IndexOf(_values, PlayerSettings.Of(_world).Get(_setting));

    public void Select(int index) => Setting_Writer.Write(_world, _setting, _values[index]);

    public string Current_Label() => _label(PlayerSettings.Of(_world).Get(_setting));
}
