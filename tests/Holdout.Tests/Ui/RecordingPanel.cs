using Holdout.Core;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Ui;

/// <summary>A panel controller that writes down what its buttons tell it, in order.</summary>
public sealed class RecordingPanel : Component, IButtonEventReceiver
{
    public readonly List<string> Heard = new();

    public void Button_Down_Event(string name) => Heard.Add("down " + name);

    public void Button_Up_Event(string name) => Heard.Add("up " + name);
}
