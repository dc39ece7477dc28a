using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The key beside a button that presses it without the mouse: the keyboard's key, or the pad's button when
/// the pad was used last. Written only when the device or the language changes.
/// </summary>
public sealed class Key_Hint : Component
{
    public Text Target;
    public Key Key = Key.Enter;
    public PadButton Pad = PadButton.South;

    private bool? _shown_Pad;
    private int _shown_Language = -2;

    protected override void Awake() => Target ??= GetComponent<Text>();

    protected override void OnEnable() => _shown_Pad = null;

    protected override void Update()
    {
        if (Target == null) return;
        bool pad = Key_Names.On_Pad(GameObject.World);
        int language = Link_Script.i.Shown_Language();
        if (pad == _shown_Pad && language == _shown_Language) return;
        _shown_Pad = pad;
        _shown_Language = language;
        Target.Value = pad ? Key_Names.Pad_Name(Pad) : Key_Names.Key_Name(Key);
    }
}
