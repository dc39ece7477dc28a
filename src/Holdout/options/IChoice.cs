namespace Holdout.Options;

/// <summary>A setting offered as a short list of values that a row steps through.</summary>
public interface IChoice
{
    int Count { get; }

    /// <summary>The stored value's place in the list, or −1 when it is none of them (a window dragged to its own size).</summary>
    int Index { get; }

    void Select(int index);

    /// <summary>What the row shows for the stored value, in the current language.</summary>
    string Current_Label();
}
