using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Options;

/// <summary>
/// A slider over one of the player's number settings (music, effects, shake, pixelation): what it holds is the
/// setting at once, so the music and effects volumes are heard while dragging and an effect's strength is what
/// the next hit shows. It takes the stored value whenever it is shown.
/// </summary>
public sealed class Setting_Slider : Component
{
    public FloatSetting Setting;
    public Slider Source;

    private float _written = float.NaN;

    protected override void OnEnable() => Show_Stored();

    public void Show_Stored()
    {
        if (Setting == null || Source == null) return;
        _written = PlayerSettings.Of(GameObject.World).Get(Setting);
        Source.SetValueWithoutNotify(_written);
    }

    protected override void Update()
    {
        if (Setting == null || Source == null || Source.Value == _written) return;
        _written = Source.Value;
        var settings = PlayerSettings.Of(GameObject.World);
        settings.Set(Setting, _written);
        if (Setting == SettingsTable.Music_Volume || Setting == SettingsTable.Effects_Volume)
            SoundManager.i.Apply_Mix(settings.Music_Volume, settings.Effects_Volume);
    }
}
