using System.Diagnostics;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>
/// Finds a font for each script. On Linux fontconfig knows the installed fonts and their languages; the
/// answer is checked against the font's own character map, since fontconfig returns its closest match even
/// when nothing covers the language. Without fontconfig, the usual system fonts of each desktop are tried.
/// Bold faces are preferred: game texts sit over busy scenes.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] LatinPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    private static readonly string[] CjkPaths =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
    };

    private static readonly Dictionary<FontScript, string[]> SystemPaths = new()
    {
        [FontScript.Latin] = LatinPaths,
        [FontScript.Korean] = Concat(CjkPaths, "C:/Windows/Fonts/malgunbd.ttf", "C:/Windows/Fonts/malgun.ttf", "/System/Library/Fonts/AppleSDGothicNeo.ttc"),
        [FontScript.Japanese] = Concat(CjkPaths, "C:/Windows/Fonts/YuGothB.ttc", "C:/Windows/Fonts/meiryob.ttc", "C:/Windows/Fonts/msgothic.ttc", "/System/Library/Fonts/Hiragino Sans GB.ttc"),
        [FontScript.SimplifiedChinese] = Concat(CjkPaths, "C:/Windows/Fonts/msyhbd.ttc", "C:/Windows/Fonts/msyh.ttc", "/System/Library/Fonts/PingFang.ttc"),
        [FontScript.TraditionalChinese] = Concat(CjkPaths, "C:/Windows/Fonts/msjhbd.ttc", "C:/Windows/Fonts/msjh.ttc", "/System/Library/Fonts/PingFang.ttc"),
        [FontScript.Thai] = new[]
        {
            "/usr/share/fonts/truetype/tlwg/Loma-Bold.ttf", "/usr/share/fonts/truetype/tlwg/Loma.ttf",
            "/usr/share/fonts/truetype/noto/NotoSansThai-Bold.ttf", "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf",
            "C:/Windows/Fonts/LeelaUIb.ttf", "C:/Windows/Fonts/LeelawUI.ttf", "C:/Windows/Fonts/tahomabd.ttf", "/System/Library/Fonts/Thonburi.ttc",
        },
    };

    private static string[] Concat(string[] a, params string[] b) => a.Concat(b).ToArray();

    /// <summary>fontconfig's language tag for each script.</summary>
    public static string FontconfigLanguage(FontScript s) => s switch
    {
        FontScript.Korean => "ko",
        FontScript.Japanese => "ja",
        FontScript.SimplifiedChinese => "zh-cn",
        FontScript.TraditionalChinese => "zh-tw",
        FontScript.Thai => "th",
        _ => "vi",
    };

    /// <summary>For each script, a face that has every character of the script's probe; null where none does.</summary>
    public static (FontFaceSource? source, SfntFont? info)[] FindAll()
    {
        var scripts = Enum.GetValues<FontScript>();
        var found = new (FontFaceSource?, SfntFont?)[scripts.Length];
        var files = new Dictionary<string, byte[]>(); // a CJK collection serves four scripts: read it once
        foreach (var script in scripts) found[(int)script] = Find(script, files);
        return found;
    }

    private static (FontFaceSource? source, SfntFont? info) Find(FontScript script, Dictionary<string, byte[]> files)
    {
        var probe = ScriptClassifier.CoverageProbe(script);
        var tried = new HashSet<FontFaceSource>();
        foreach (var candidate in Fontconfig(script).Concat(SystemCandidates(script)))
        {
            if (!tried.Add(candidate)) continue;
            var info = TryOpen(candidate, files);
            if (info != null && Covers(info, probe)) return (candidate, info);
        }
        return (null, null);
    }

    public static bool Covers(SfntFont info, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = TextClusters.CodePointAt(text, i, out int len);
            if (len == 2) i++;
            if (!info.HasGlyph(cp)) return false;
        }
        return true;
    }

    private static SfntFont? TryOpen(FontFaceSource s, Dictionary<string, byte[]> files)
    {
        try
        {
            if (!files.TryGetValue(s.Path, out var bytes))
            {
                if (!File.Exists(s.Path)) return null;
                files[s.Path] = bytes = File.ReadAllBytes(s.Path);
            }
            return SfntFont.Parse(bytes, s.FaceIndex);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Font {s} could not be read: {e.Message}");
            return null;
        }
    }

    private static IEnumerable<FontFaceSource> SystemCandidates(FontScript script)
    {
        foreach (var path in SystemPaths[script])
        {
            if (!File.Exists(path)) continue;
            int faces = 1;
            try
            {
                using var f = File.OpenRead(path);
                var head = new byte[12];
                if (f.Read(head, 0, 12) == 12 && TrueTypeCollectionFile.IsCollection(head))
                    faces = (int)Math.Min(16u, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8)));
            }
            catch (IOException) { continue; }
            // In a CJK collection the faces differ by region; the order fontconfig would give is unknown here.
            for (int i = 0; i < faces; i++) yield return new FontFaceSource(path, PreferredFace(script, i, faces));
        }
    }

    // Noto CJK collections list Japanese, Korean, Simplified, Traditional (then Hong Kong) faces.
    private static int PreferredFace(FontScript script, int attempt, int faces)
    {
        int first = faces >= 4 ? script switch
        {
            FontScript.Japanese => 0,
            FontScript.Korean => 1,
            FontScript.SimplifiedChinese => 2,
            FontScript.TraditionalChinese => 3,
            _ => 0,
        } : 0;
        return (first + attempt) % faces;
    }

    /// <summary>
    /// Families asked for by name before fontconfig's own choice, so the look does not change with whatever
    /// else is installed: one clean sans family across scripts where the system has it.
    /// </summary>
    private static string[] PreferredFamilies(FontScript s) => s switch
    {
        FontScript.Latin => new[] { "DejaVu Sans", "Noto Sans" },
        FontScript.Thai => new[] { "Noto Sans Thai", "Waree", "Loma" },
        FontScript.Korean => new[] { "Noto Sans CJK KR" },
        FontScript.Japanese => new[] { "Noto Sans CJK JP" },
        FontScript.SimplifiedChinese => new[] { "Noto Sans CJK SC" },
        FontScript.TraditionalChinese => new[] { "Noto Sans CJK TC" },
        _ => Array.Empty<string>(),
    };

    // Lazy: each further fontconfig query runs only if the faces before it did not do.
    private static IEnumerable<FontFaceSource> Fontconfig(FontScript script)
    {
        string lang = FontconfigLanguage(script);
        // A named family counts only if fontconfig really has it (it answers with a substitute otherwise).
        foreach (var family in PreferredFamilies(script))
        {
            var output = Run("fc-match", "-f", "%{file}\t%{index}\t%{family}\n", $"{family}:weight=bold:lang={lang}");
            if (output == null) continue;
            foreach (var f in ParseFaces(output, family)) yield return f;
        }
        foreach (var pattern in new[] { $"sans-serif:weight=bold:lang={lang}", $"sans-serif:lang={lang}" })
        {
            var output = Run("fc-match", "-f", "%{file}\t%{index}\n", pattern);
            if (output == null) continue;
            foreach (var f in ParseFaces(output, null)) yield return f;
        }
        var all = Run("fc-list", "-f", "%{file}\t%{index}\t%{style}\n", $":lang={lang}");
        if (all == null) yield break;
        // Bold first, then regular weights, then the rest.
        var lines = all.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int Rank(string l) => l.Contains("Bold", StringComparison.OrdinalIgnoreCase) && !l.Contains("Oblique") && !l.Contains("Italic") ? 0
            : l.Contains("Regular") || l.Contains("Book") ? 1 : 2;
        foreach (var f in ParseFaces(string.Join('\n', lines.OrderBy(Rank).ThenBy(l => l, StringComparer.Ordinal)), null)) yield return f;
    }

    private static IEnumerable<FontFaceSource> ParseFaces(string output, string? family)
    {
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length < 2 || !int.TryParse(parts[1], out int index)) continue;
            if (family != null && (parts.Length < 3 || !parts[2].Split(',').Any(f => f.Trim().Equals(family, StringComparison.OrdinalIgnoreCase)))) continue;
            var path = parts[0].Trim();
            var ext = Path.GetExtension(path).ToLowerInvariant();
            if (ext is ".ttf" or ".otf" or ".ttc" or ".otc") yield return new FontFaceSource(path, index);
        }
    }

    // fontconfig is asked as a program with its arguments passed as they are, never through a shell.
    private static string? Run(string program, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var outTask = p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return p.ExitCode == 0 ? outTask.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this system: the system paths are tried instead
        }
    }
}
