/*
 * Converts every table in Tables.All to positional rows with TableSource.ToRows, then either
 * writes them enciphered or compares them with the shipped files. The exit code is 0 on success, 1
 * for a bad source or stale files, and 2 for an unknown mode.
 */
using Holdout.Tables;

namespace Holdout.DataTool;

/// <summary>
/// Enciphers the readable tables of data-src/ into the game's data files.
///   build [--src DIR] [--out DIR]   write the enciphered files
///   check [--src DIR] [--out DIR]   fail if the shipped files differ from the sources
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "build";
        string src = Option(args, "--src") ?? Path.Combine(FindRepoRoot(), "data-src");
        string output = Option(args, "--out") ?? Path.Combine(FindRepoRoot(), "src", "Holdout", "assets");
        if (mode != "build" && mode != "check")
        {
            Console.Error.WriteLine("usage: Holdout.DataTool build|check [--src DIR] [--out DIR]");
            return 2;
        }
        int stale = 0;
        foreach (var table in Tables.All)
        {
            string rows;
            try
            {
                rows = table.ToRows(File.ReadAllText(Path.Combine(src, table.SourceFile)));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                // A bad source ends the run at once; when building, tables earlier in the list
                // have already been written.
                Console.Error.WriteLine("data tool: " + e.Message);
                return 1;
            }
            var file = Path.Combine(output, table.AssetPath + ".txt");
            if (mode == "check")
            {
                string? shipped = File.Exists(file) ? File.ReadAllText(file).Trim() : null;
                string? shippedRows = null;
                // Rows are compared after deciphering. A missing or undecipherable file leaves
                // null, which never equals the rows, so it counts as stale, and the loop goes on
                // to report every stale table.
                try { shippedRows = shipped == null ? null : EncryptionScript.get_StringDecrypt(shipped); }
                catch (Exception) { }
                if (shippedRows != rows)
                {
                    Console.Error.WriteLine($"data tool: {file} is out of date with {table.SourceFile}");
                    stale++;
                }
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, EncryptionScript.get_StringEncrypt(rows) + "\n");
            Console.WriteLine($"wrote {file}");
        }
        return stale == 0 ? 0 : 1;
    }

    private static string? Option(string[] args, string name)
    {
        // A name that is absent, or last with no value after it, gives null and so the default
        // folder.
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static string FindRepoRoot()
    {
        // Walks up from the working directory to the first folder holding the solution file, so
        // the tool also works from a subfolder.
        for (var d = new DirectoryInfo(Environment.CurrentDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Holdout.slnx"))) return d.FullName;
        return Environment.CurrentDirectory;
    }
}
