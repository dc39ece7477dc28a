using Holdout.Engine.Prefs;

namespace Holdout.Engine.StoreCrashChild;

/// <summary>
/// A process the engine's store test kills at a random moment: "DIR" flushes the bare store in a tight loop and
/// prints each flush's number once it has returned, so the test knows what must have survived the kill.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Holdout.Engine.StoreCrashChild DIR");
            return 2;
        }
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
