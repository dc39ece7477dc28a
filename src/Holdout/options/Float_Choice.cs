using Holdout.Data;
using Holdout.Engine.Runtime;

namespace Holdout.Options;

/// <summary>A number setting offered in even steps (the field of view's scale), shown as a percentage.</summary>
public sealed class Float_Choice : IChoice
{
    private readonly World _world;
    private readonly FloatSetting _setting;
    private readonly float[] _values;

    public Float_Choice(World world, FloatSetting setting, float step)
    {
        _world = world;
        _setting = setting;
        int n = (int)MathF.Round((setting.Max - setting.Min) / step) + 1;
        _values = new float[n];
        for (int i = 0; i < n; i++) _values[i] = MathF.Min(setting.Max, setting.Min + i * step);
    }

    public int Count => _values.Length;

    // The nearest step: a stored value between two (an older save) still shows on the row.
    public int Index
    {
        get
        {
            float v = PlayerSettings.Of(_world).Get(_setting);
            int best = 0;
            for (int i = 1; i < _values.Length; i++)
                if (MathF.Abs(_values[i] - v) < MathF.Abs(_values[best] - v)) best = i;
            return best;
        }
    }

    public void Select(int index) => PlayerSettings.Of(_world).Set(_setting, _values[index]);

    public string Current_Label() => Percent((int)MathF.Round(PlayerSettings.Of(_world).Get(_setting) * 100f));

    public static string Percent(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
