using System.Globalization;
using Holdout.Engine.RaylibBackend;

namespace Holdout.Host;

/// <summary>The game's command line. Unknown or malformed options are errors with the usage line.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: Holdout [--data-dir DIR] [--scene NAME] [--windowed WxH | --fullscreen] [--smoke DIR] [--shot FILE] [--bench] [--bench-window SECONDS] [--msaa on|off|auto] [--part-batching on|off|auto] [--render-scale 50..100] [--ui-cache on|off] [--dev] [--frame-times] [--language TAG]";

    public string DataDir { get; private set; }
    public string Scene { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }

    /// <summary>Whether the window's size or mode was asked for on the command line, over the saved settings.</summary>
    public bool Display_Given { get; private set; }
    public string SmokeDir { get; private set; }

    /// <summary>Save one screenshot here after the first couple of seconds, then quit (for looking at a scene).</summary>
    public string ShotFile { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>Seconds each scene is measured for by the window benchmark; 0 when it is not run.</summary>
    public float BenchWindowSeconds { get; private set; }

    /// <summary>Anti-aliasing for this run, over the saved setting; null keeps the setting.</summary>
    public AntiAliasing? AntiAliasing { get; private set; }

    /// <summary>Part batching for this run, for measuring; automatic (on for a hardware driver) unless given.</summary>
    public PartBatching PartBatching { get; private set; }

    /// <summary>The world's render scale in percent for this run, over the saved setting; 0 keeps the setting.</summary>
    public int RenderScale { get; private set; }
    /// <summary>Whether unchanging parts of the interface are kept as pictures; off only to measure what it saves.</summary>
    public bool UiCache { get; private set; } = true;
    public bool Dev { get; private set; }

    /// <summary>Run uncapped and log where the frame time goes every few seconds.</summary>
    public bool FrameTimes { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The machine's language for this run, as a tag like "ko" or "zh-Hant"; null keeps the system's.</summary>
    public string Language { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null with a one-line reason.</summary>
    public static CommandLine Parse(string[] args, out string error)
    {
        error = null;
        var cl = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"option '{a}' needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": cl.DataDir = Value(); break;
                    case "--scene": cl.Scene = Value(); break;
                    case "--smoke": cl.SmokeDir = Value(); break;
                    case "--shot": cl.ShotFile = Value(); break;
                    case "--fullscreen": cl.Fullscreen = true; cl.Display_Given = true; break;
                    case "--bench": cl.Bench = true; break;
                    case "--dev": cl.Dev = true; break;
                    case "--frame-times": cl.FrameTimes = true; break;
                    case "--help": case "-h": cl.Help = true; break;
                    case "--language":
                        var tag = Value();
                        if (tag.Length < 2 || tag.Length > 16 || !tag.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_'))
                            throw new FormatException($"'--language {tag}' is not a language tag like ko, th or zh-Hant");
                        cl.Language = tag;
                        break;
                    case "--bench-window":
                        var seconds = Value();
                        if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var sec) || !(sec >= 1f && sec <= 600f))
                            throw new FormatException($"'--bench-window {seconds}' is not a number of seconds from 1 to 600");
                        cl.BenchWindowSeconds = sec;
                        break;
                    case "--msaa":
                        var mode = Value();
                        cl.AntiAliasing = mode switch
                        {
                            "on" => Engine.RaylibBackend.AntiAliasing.On,
                            "off" => Engine.RaylibBackend.AntiAliasing.Off,
                            "auto" => Engine.RaylibBackend.AntiAliasing.Automatic,
                            _ => throw new FormatException($"'--msaa {mode}' is not one of on, off, auto"),
                        };
                        break;
                    case "--part-batching":
                        var batching = Value();
                        cl.PartBatching = batching switch
                        {
                            "on" => Engine.RaylibBackend.PartBatching.On,
                            "off" => Engine.RaylibBackend.PartBatching.Off,
                            "auto" => Engine.RaylibBackend.PartBatching.Automatic,
                            _ => throw new FormatException($"'--part-batching {batching}' is not one of on, off, auto"),
                        };
                        break;
                    case "--ui-cache":
                        var cache = Value();
                        cl.UiCache = cache switch
                        {
                            "on" => true,
                            "off" => false,
                            _ => throw new FormatException($"'--ui-cache {cache}' is not one of on, off"),
                        };
                        break;
                    case "--render-scale":
                        var scale = Value();
                        if (!int.TryParse(scale, NumberStyles.None, CultureInfo.InvariantCulture, out var pct) || pct < DisplaySettings.Render_Scale_MIN || pct > DisplaySettings.Render_Scale_MAX)
                            throw new FormatException($"'--render-scale {scale}' is not a percentage from {DisplaySettings.Render_Scale_MIN} to {DisplaySettings.Render_Scale_MAX}");
                        cl.RenderScale = pct;
                        break;
                    case "--windowed":
                        var v = Value();
                        var parts = v.Split('x', 'X');
                        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 240)
                            throw new FormatException($"'--windowed {v}' is not a window size like 1280x720 (at least 320x240)");
                        cl.Width = w;
                        cl.Height = h;
                        cl.Display_Given = true;
                        break;
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return cl;
    }
}
