namespace Holdout.Core;

/// <summary>
/// Something on screen that shows words of the current language. When the player picks another language, every
/// one of them in the loaded scenes is told, shown or hidden, so the screen changes at once.
/// </summary>
public interface ILanguage_Redraw
{
    void Language_Changed();
}
