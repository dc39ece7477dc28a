namespace Holdout.Gameplay;

/// <summary>
/// The full-screen ad between games, as the game scene needs it. The ad adapter registers itself as a world
/// service under this interface; without one no interstitial is ever loaded and the game moves on at once.
/// </summary>
public interface IInterstitialAdPort
{
    /// <summary>An interstitial is ready to be shown now.</summary>
    bool Interstitial_Is_Loaded();

    /// <summary>Shows the interstitial and calls back once the player has left it, whatever the outcome.</summary>
    void Show_Interstitial(Action on_Ad_Left);
}
