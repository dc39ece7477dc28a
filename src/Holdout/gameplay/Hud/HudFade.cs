using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The show animation of a HUD overlay or banner: each time the object is switched on it pops in from a
/// larger size, holds, and fades out. Runs on real time, so the slow motion of a won stage does not drag the
/// banners out. With no fade time the object stays on screen once shown.
/// </summary>
public sealed class HudFade : Component
{
    public float Pop_From = 1f;
    public float Pop_Time;
    public float Hold_Time = 0.6f;
    public float Fade_Time = 0.4f;

    private readonly List<Graphic> _graphics = new();
    private Color[] _baseColors = Array.Empty<Color>();
    private Color[] _baseOutlines = Array.Empty<Color>();
    private float _time;
    private bool _done;

    protected override void Awake() => Collect();

    /// <summary>Takes the current colours of everything under the object as its fully shown look.</summary>
    public void Collect()
    {
        _graphics.Clear();
        GameObject.GetComponentsInChildren(_graphics, true);
        _baseColors = new Color[_graphics.Count];
        _baseOutlines = new Color[_graphics.Count];
        for (int i = 0; i < _graphics.Count; i++)
        {
            _baseColors[i] = _graphics[i].Color;
            _baseOutlines[i] = _graphics[i] is Text t ? t.OutlineColor : default;
        }
    }

    protected override void OnEnable()
    {
        _time = 0f;
        _done = false;
        Apply(0f);
    }

    protected override void Update()
    {
        if (_done) return;
        _time += Time.UnscaledDeltaTime;
        Apply(_time);
    }

    /// <summary>How visible the object is at a moment after being shown, 0 to 1.</summary>
    public float Alpha_At(float t)
    {
        if (Fade_Time <= 0f || t <= Pop_Time + Hold_Time) return 1f;
        return Math.Clamp(1f - (t - Pop_Time - Hold_Time) / Fade_Time, 0f, 1f);
    }

    private void Apply(float t)
    {
        float scale = Pop_Time > 0f && t < Pop_Time ? Pop_From + (1f - Pop_From) * Ease(t / Pop_Time) : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float a = Alpha_At(t);
        for (int i = 0; i < _graphics.Count; i++)
        {
            var g = _graphics[i];
            var c = _baseColors[i];
            g.Color = new Color(c.R, c.G, c.B, c.A * a);
            if (g is Text text)
            {
                var o = _baseOutlines[i];
                text.OutlineColor = new Color(o.R, o.G, o.B, o.A * a);
            }
        }
        if (Fade_Time > 0f && t >= Pop_Time + Hold_Time + Fade_Time) _done = true;
        else if (Fade_Time <= 0f && t >= Pop_Time) _done = true;
    }

    // Overshoots a little and settles, so a banner lands with a punch.
    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(x - 1f, 3f) + c1 * MathF.Pow(x - 1f, 2f);
    }
}
