#nullable enable

using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;

namespace Holdout.Services;

/// <summary>
/// The desktop's stand-in for an ad network: "house breaks" made of the game's own art and tips. A load takes a
/// short local delay; a show puts the break panel in front of the current scene, and the panel reports how it was
/// left. The breaks report to the adapter exactly as a network's ads would (loaded, failed, opening, earned,
/// closed), so the adapter keeps its slot rules whatever stands behind it.
/// </summary>
public sealed class HouseBreaks
{
    private readonly AdNet_Script _adapter;
    private readonly GameSettings _settings;
    private float _interstitial_Load = -1f;
    private float _reward_Load = -1f;

    public HouseBreaks(AdNet_Script adapter, GameSettings settings)
    {
        _adapter = adapter;
        _settings = settings;
    }

    /// <summary>When set, loads fail with this message, as a network's would (tests set it).</summary>
    public string? Load_Failure { get; set; }

    /// <summary>The break on screen, if any.</summary>
    public HOUSE_BREAK_Panel_Script? Panel { get; private set; }

    public void Load(AD_KIND kind)
    {
        if (kind == AD_KIND.INTERSTITIAL) _interstitial_Load = _settings.Break_Load_Seconds;
        else _reward_Load = _settings.Break_Load_Seconds;
    }

    /// <summary>Advances the loads in flight by real time.</summary>
    public void Step(float unscaledDelta)
    {
        if (Count_Down(ref _interstitial_Load, unscaledDelta))
        {
            if (Load_Failure != null) _adapter.Interstitial_Load_Failed(Load_Failure);
            else _adapter.Interstitial_Loaded();
        }
        if (Count_Down(ref _reward_Load, unscaledDelta))
        {
            if (Load_Failure != null) _adapter.Reward_Load_Failed(Load_Failure);
            else _adapter.Reward_Loaded();
        }
    }

    private static bool Count_Down(ref float left, float dt)
    {
        if (left < 0f) return false;
        left -= dt;
        if (left > 0f) return false;
        left = -1f;
        return true;
    }

    /// <summary>Puts a break on screen; false when the scene has nowhere to show it.</summary>
    public bool Show(AD_KIND kind)
    {
        if (GameObject.Find(GameObjectNames.Canvas) == null) return false;
        var panel = Link_Script.i.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Ad_Panel).GameObject
            .GetComponent<HOUSE_BREAK_Panel_Script>();
        if (panel == null) return false;
        if (kind == AD_KIND.REWARD) panel.Break_Init(kind, _settings.Rewarded_Break_Seconds, 0f, this);
        else panel.Break_Init(kind, _settings.Interstitial_Break_Seconds, _settings.Interstitial_Close_After_Seconds, this);
        Panel = panel;
        if (kind == AD_KIND.REWARD) _adapter.Reward_Opening();
        else _adapter.Interstitial_Opening();
        return true;
    }

    // A rewarded break closed at its end reports the reward and the close in the same frame, so whatever the
    // reward resumes starts only once the panel is gone.
    internal void Break_Closed(HOUSE_BREAK_Panel_Script panel, AD_KIND kind, bool earned)
    {
        if (Panel == panel) Panel = null;
        if (kind == AD_KIND.REWARD)
        {
            if (earned) _adapter.Reward_Earned();
            _adapter.Reward_Closed();
        }
        else _adapter.Interstitial_Closed();
    }
}
