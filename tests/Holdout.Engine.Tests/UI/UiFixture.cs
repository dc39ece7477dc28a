using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>A world with one canvas and an event system, and fingers driven frame by frame.</summary>
internal sealed class UiFixture
{
    public readonly World World;
    public readonly Canvas Canvas;
    public readonly EventSystem EventSystem;
    private readonly List<Touch> _touches = new();

    public UiFixture(int screenWidth = 1280, int screenHeight = 720, int dragThreshold = 10)
    {
        World = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        World.Input.ScreenWidth = screenWidth;
        World.Input.ScreenHeight = screenHeight;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        EventSystem.PixelDragThreshold = dragThreshold;
    }

    public Transform Root => Canvas.Transform;

    /// <summary>An element placed by its top-left corner in canvas units.</summary>
    public RectTransform Node(string name, float x, float y, float w, float h, Transform parent = null)
    {
        var rt = new GameObject(name, parent ?? Root).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>An element with an image that catches the pointer and a log of what it hears.</summary>
    public EventLog Target(string name, float x, float y, float w, float h, Transform parent = null)
    {
        var rt = Node(name, x, y, w, h, parent);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<EventLog>();
    }

    public void Touch(int finger, TouchPhase phase, float x, float y) =>
        _touches.Add(new Touch { FingerId = finger, Phase = phase, Position = new Vector2(x, y) });

    /// <summary>One frame with the touches given since the last step.</summary>
    public void Step()
    {
        World.Input.ClearTouches();
        foreach (var t in _touches) World.Input.AddTouch(t);
        _touches.Clear();
        World.Step(1f / 60f);
        World.Input.ClearTouches();
    }

    public void Press(int finger, float x, float y) { Touch(finger, TouchPhase.Began, x, y); Step(); }
    public void MoveTo(int finger, float x, float y) { Touch(finger, TouchPhase.Moved, x, y); Step(); }
    public void Release(int finger, float x, float y) { Touch(finger, TouchPhase.Ended, x, y); Step(); }

    /// <summary>A press at from, moved in steps to to, then lifted there.</summary>
    public void Drag(int finger, Vector2 from, Vector2 to, int steps = 4)
    {
        Press(finger, from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(finger, p.X, p.Y);
        }
        Release(finger, to.X, to.Y);
    }
}
