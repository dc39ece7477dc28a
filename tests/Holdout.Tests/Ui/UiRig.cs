using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

/// <summary>
/// The real game in a headless world, standing in a bare scene with a "Canvas" and an "EventSystem" whose
/// drag threshold is 10 pixels, with the hub started. Presses are made with the mouse, which is finger 0,
/// on a 1280 x 720 screen where canvas units are pixels.
/// </summary>
public sealed class UiRig : IDisposable
{
    public const string Scene_Name = "Ui_Test_Scene";
    public const int Drag_Threshold = 10;

    public UiRig(Engine.Platform.ScriptedPlatform platform = null)
    {
        G = new GameHarness(platform: platform);
        G.World.Scenes.Register(new SceneDefinition(Scene_Name, _ => Scene_Contents()));
        G.World.Scenes.Register(new SceneDefinition("Ui_Test_Scene_2", _ => Scene_Contents()));
        G.World.Scenes.LoadScene(Scene_Name);
        _ = Link_Script.i; // sets the threshold from the screen's dots per inch; the tests want a round figure
        GameObject.Find(GameObjectNames.EventSystem).GetComponent<EventSystem>().PixelDragThreshold = Drag_Threshold;
        G.Host.Frame(); // the hub's first frame: tables, texts, saved state, sound manager
    }

    public GameHarness G { get; }
    public Link_Script Hub => Link_Script.i;
    public Transform Canvas => GameObject.Find(GameObjectNames.Canvas).Transform;

    private static void Scene_Contents()
    {
        SceneKit.Canvas();
        SceneKit.EventSystem();
    }

    public void Frames(int n) => G.Host.Frames(n);

    public void Seconds(float s) => G.Host.Frames((int)MathF.Ceiling(s * 60f));

    public void Press(Vector2 at)
    {
        G.World.Input.SetMousePosition(at);
        G.World.Input.SetMouseButton(MouseButton.Left, true);
        G.Host.Frame();
    }

    public void Move(Vector2 to)
    {
        G.World.Input.SetMousePosition(to);
        G.Host.Frame();
    }

    public void Release()
    {
        G.World.Input.SetMouseButton(MouseButton.Left, false);
        G.Host.Frame();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Taps the middle of an element as it is laid out on the screen now.</summary>
    public void Tap(GameObject element) => Tap(element.GetComponent<RectTransform>().GetScreenRect().Center);

    public void Back_Key()
    {
        G.World.Input.SetKey(Key.Escape, true);
        G.Host.Frame();
        G.World.Input.SetKey(Key.Escape, false);
        G.Host.Frame();
    }

    /// <summary>A button with a picture, at a screen rectangle, reporting to a panel.</summary>
    public Button_Script Button(string name, Transform panel, float x = 100, float y = 100, float w = 200, float h = 100)
    {
        var go = new GameObject(name, Canvas);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        go.AddComponent<Image>().Color = Color.White;
        var b = go.AddComponent<Button_Script>();
        b.Panel_Transform = panel;
        return b;
    }

    public T[] Under_Canvas<T>() where T : class
    {
        var found = new List<T>();
        Canvas.GameObject.GetComponentsInChildren(found, true);
        return found.Where(c => c is not Component k || !k.IsDestroyed).ToArray();
    }

    public void Dispose() => G.Dispose();
}
