namespace Holdout.Core;

/// <summary>
/// A panel controller that hears its buttons by name. Every controller offers both, even when one does
/// nothing: the press arrives at touch time, the release only for a tap.
/// </summary>
public interface IButtonEventReceiver
{
    void Button_Down_Event(string name);

    void Button_Up_Event(string name);
}
