using System.Globalization;

namespace Holdout.Host;

/// <summary>The game's command line. Unknown or malformed options are errors with the usage line.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: Holdout [--data-dir DIR] [--scene NAME] [--windowed WxH | --fullscreen] [--smoke DIR] [--shot FILE] [--bench] [--dev] [--frame-times]";

    public string DataDir { get; private set; }
    public string Scene { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public string SmokeDir { get; private set; }

    /// <summary>Save one screenshot here after the first couple of seconds, then quit (for looking at a scene).</summary>
    public string ShotFile { get; private set; }
    public bool Bench { get; private set; }
    public bool Dev { get; private set; }

    /// <summary>Run uncapped and log where the frame time goes every few seconds.</summary>
    public bool FrameTimes { get; private set; }
    public bool Help { get; private set; }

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
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--")) throw new FormatException($"option '{a}' needs a value");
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
                    case "--fullscreen": cl.Fullscreen = true; break;
                    case "--bench": cl.Bench = true; break;
                    case "--dev": cl.Dev = true; break;
                    case "--frame-times": cl.FrameTimes = true; break;
                    case "--help": case "-h": cl.Help = true; break;
                    case "--windowed":
                        var v = Value();
                        var parts = v.Split('x', 'X');
                        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 240)
                            throw new FormatException($"'--windowed {v}' is not a window size like 1280x720 (at least 320x240)");
                        cl.Width = w;
                        cl.Height = h;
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
