using Holdout.Engine.Input;
using RlKey = Raylib_cs.KeyboardKey;

namespace Holdout.Engine.RaylibBackend;

/// <summary>Raylib key codes for the engine's keys.</summary>
internal static class RaylibKeyMap
{
    public static readonly (Key Key, RlKey Raylib)[] Pairs = Build();
    private static readonly Key[] FromCode = Reverse();

    /// <summary>The engine key for a raylib key code (the windowing layer's codes are the same); None when the game has no use for it.</summary>
    public static Key FromRaylib(int code) => code > 0 && code < FromCode.Length ? FromCode[code] : Key.None;

    private static Key[] Reverse()
    {
        int max = 0;
        foreach (var (_, rl) in Pairs) max = Math.Max(max, (int)rl);
        var map = new Key[max + 1];
        foreach (var (key, rl) in Pairs) map[(int)rl] = key;
        return map;
    }

    private static (Key, RlKey)[] Build()
    {
        var list = new List<(Key, RlKey)>
        {
            (Key.Escape, RlKey.Escape), (Key.Space, RlKey.Space), (Key.Enter, RlKey.Enter), (Key.Tab, RlKey.Tab),
            (Key.Backspace, RlKey.Backspace), (Key.Left, RlKey.Left), (Key.Right, RlKey.Right), (Key.Up, RlKey.Up),
            (Key.Down, RlKey.Down), (Key.LeftShift, RlKey.LeftShift), (Key.LeftControl, RlKey.LeftControl),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, RlKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, RlKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, RlKey.F1 + i));
        return list.ToArray();
    }
}
