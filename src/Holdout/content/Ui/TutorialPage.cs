namespace Holdout.Content.Ui;

/// <summary>
/// One tutorial page: the screen it is shown over, where its speech box goes, the controls it points at,
/// whether NEXT waits a moment before it takes a press (pages that appear as the screen changes under a
/// clicking player), and whether it covers the screen (false once the player is meant to play along).
/// </summary>
public sealed record TutorialPage(ScreenKind Screen, SpeechPlace Speech, TutorialMark[] Marks)
{
    public bool Delayed { get; init; }
    public bool Blocking { get; init; } = true;
}
