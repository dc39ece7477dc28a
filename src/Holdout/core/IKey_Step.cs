namespace Holdout.Core;

/// <summary>A row that Left and Right step through its choices while the keyboard's focus is on it.</summary>
public interface IKey_Step
{
    void Key_Step(int direction);
}
