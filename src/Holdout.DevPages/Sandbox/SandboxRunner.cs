using System.Diagnostics;
using System.Globalization;
using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.RaylibBackend.Rendering;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>
/// Opens the sandbox scene in a window. Options: --frames N quits after N frames; --shots DIR saves a view at
/// frame 120, the coarse pixelation at frame 150, the hit flash easing at frame 200 and an explosion set off at frame 262 six frames later into DIR, then quits;
/// --uncapped lifts the 60 fps cap so the report shows what a frame really costs. On exit it prints the average
/// frame time, the time and memory spent drawing the world, and what the last frame drew.
/// </summary>
public static class SandboxRunner
{
    public static int Run(string[] args)
    {
        int maxFrames = IntOption(args, "--frames", 0);
        string shots = StringOption(args, "--shots");
        if (shots != null && maxFrames == 0) maxFrames = 272;

        var world = new World(new DesktopPlatform("dev"));
        if (args.Contains("--uncapped")) world.TargetFrameRate = 0;
        SandboxScene.Register(world);
        world.Scenes.LoadScene(SandboxScene.Name);

        var pass = new SceneRenderPass();
        var timed = new SandboxTimedPass(pass);
        using var host = new RaylibHost(world);
        host.AddRenderPass(timed);
        host.Open(new HostOptions { Title = "Holdout sandbox" });

        int frames = 0;
        int measured = 0;
        var clock = new Stopwatch();
        var renderAtStart = TimeSpan.Zero;
        long allocatedAtStart = 0;
        host.Run(() =>
        {
            frames++;
            // The first frames upload meshes and compile the shader; they are left out of the average.
            if (frames == 30)
            {
                clock.Start();
                renderAtStart = timed.Total;
                allocatedAtStart = timed.AllocatedBytes;
            }
            else if (frames > 30) measured++;
            if (shots != null) Shoot(host, world, shots, frames);
            if (maxFrames > 0 && frames >= maxFrames) host.Quit(0);
        });

        if (measured > 0)
        {
            double frameMs = clock.Elapsed.TotalMilliseconds / measured;
            double renderMs = (timed.Total - renderAtStart).TotalMilliseconds / measured;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Sandbox: {0} frames, {1:0.00} ms per frame on average, {2:0.00} ms of it drawing the world, which allocated {3} bytes in all; last frame drew {4} meshes, {5} particles, {6} lines.",
                measured, frameMs, renderMs, timed.AllocatedBytes - allocatedAtStart, pass.MeshesDrawn, pass.ParticlesDrawn, pass.LinesDrawn));
        }
        pass.Dispose();
        return host.ExitCode;
    }

    private static void Shoot(RaylibHost host, World world, string dir, int frame)
    {
        var controls = GameObject.Find(GameObjectNames.Camera_SET)?.GetComponent<SandboxControls>();
        switch (frame)
        {
            case 120: host.CaptureScreenshot(Path.Combine(dir, "sandbox.png")); break;
            case 121: controls?.TogglePixelation(); break;
            case 150: host.CaptureScreenshot(Path.Combine(dir, "sandbox_pixelated.png")); break;
            case 151: controls?.TogglePixelation(); break;
            case 160: controls?.HitFlash(1f); break;
            case 200: host.CaptureScreenshot(Path.Combine(dir, "sandbox_hitflash.png")); break;
            case 262: GameObject.Find(SandboxScene.Explosions_Name)?.GetComponent<SandboxExplosions>()?.Detonate(); break;
            case 268: host.CaptureScreenshot(Path.Combine(dir, "sandbox_effects.png")); break;
        }
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private static string StringOption(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
