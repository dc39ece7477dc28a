/*
 * Loads a scene in the background behind a gauge and lets it in once the gauge is full. Init
 * resets the gauge and starts the coroutine, which then advances both once a frame.
 */
using System.Collections;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>The first loading panel: loads the menu in the background and fills its gauge before letting it in.</summary>
public sealed class FIRST_LOADING_Panel_Script : Component
{
    public Image Loading_Gauge_Img;
    public float Loading_Value;
    public string Scene_Name = "";

    public void Init(string sceneName)
    {
        Scene_Name = sceneName;
        Loading_Value = 0f;
        Loading_Gauge_Img.FillAmount = 0f;
        StartCoroutine(Loading());
        Transform.SetAsLastSibling();
    }

    private IEnumerator Loading()
    {
        var op = GameObject.World.Scenes.LoadSceneAsync(Scene_Name);
        // Holds the loaded scene back; otherwise it could replace this panel before the gauge had
        // filled.
        op.AllowSceneActivation = false;
        float t = 0f;
        while (!op.IsDone)
        {
            yield return null;
            bool full = LoadingGauge.Step(ref Loading_Value, ref t, op.Progress, Time.DeltaTime);
            Loading_Gauge_Img.FillAmount = Loading_Value;
            // LoadingGauge.Step decides when the gauge counts as full, not op.Progress alone.
            if (full) op.AllowSceneActivation = true;
        }
    }
}
