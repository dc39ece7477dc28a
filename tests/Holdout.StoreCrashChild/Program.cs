using Holdout.Engine.Prefs;

namespace Holdout.StoreCrashChild;

/// <summary>
/// Flushes the store in a tight loop and prints each flush number once it has returned, so a test that kills
/// this process at a random moment knows which values must have survived.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var store = PreferenceStore.Open(args[0]);
        int start = store.GetInt("counter");
        for (int n = start + 1; ; n++)
        {
            store.SetInt("counter", n);
            store.SetString("blob_" + (n % 7), new string((char)('a' + n % 26), n % 400));
            store.SetFloat("half", n / 2f);
            store.SetInt("mirror", n);
            store.Save();
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }
}
