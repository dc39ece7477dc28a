namespace Holdout.Core;

/// <summary>Called as the player leaves a tutorial page, before the next one shows.</summary>
public delegate void TUTORIAL_DEL(TUTORIAL_INDEX tutorial, int page);
