using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Weapons;
using Holdout.Weapons.Models;

namespace Holdout.DevPages.WeaponGallery;

/// <summary>
/// Runs the weapon gallery: each model comes up with "Ready", fires three times, goes down with "Hide"
/// (the grenade hand throws instead), then the next one. Show(i) jumps to a model and holds it.
/// </summary>
public sealed class WeaponGalleryShow : Component
{
    private const float Hold = 0.35f;

    public IReadOnlyList<WeaponModel> Models = Array.Empty<WeaponModel>();
    public Text Label;
    public Camera WeaponCamera;

    private int _current = -1;
    private int _step;
    private float _wait;
    private bool _held;

    public WeaponModel Current => _current >= 0 && _current < Models.Count ? Models[_current] : null;

    protected override void Start()
    {
        if (_current < 0) Next();
    }

    /// <summary>Shows one model raised and still, and stops the tour there.</summary>
    public void Show(int modelIndex)
    {
        _held = true;
        Select(modelIndex);
        Current.Clips.Play(WEAPON_Script.Ready_Clip);
    }

    /// <summary>Fires the shown model once (its "Fire" clip).</summary>
    public void Fire() => Current?.Clips.Play(WEAPON_Script.Fire_Clip);

    protected override void Update()
    {
        if (_held || Current == null) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f || Current.Clips.IsPlayingAny) return;
        bool grenade = Current.Clips.GetState(WEAPON_Script.Grenade_Shot_Clip) != null;
        _step++;
        if (_step == 1) Current.Clips.Play(grenade ? WEAPON_Script.Grenade_Shot_Clip : WEAPON_Script.Fire_Clip);
        else if (_step <= 3 && !grenade) Current.Clips.Play(WEAPON_Script.Fire_Clip);
        else if (_step == 4 && !grenade) Current.Clips.Play(WEAPON_Script.Hide_Clip);
        else
        {
            Next();
            return;
        }
        _wait = Hold;
    }

    private void Next()
    {
        Select((_current + 1) % Math.Max(1, Models.Count));
        _step = 0;
        _wait = 0.6f;
        Current?.Clips.Play(WEAPON_Script.Ready_Clip);
    }

    private void Select(int i)
    {
        Current?.Root.SetActive(false);
        _current = i;
        var m = Current;
        if (m == null) return;
        m.Root.SetActive(true);
        m.Root.Transform.LocalPosition = m.NormalPosition;
        string name = ALLDATA.WEAPON_DATA.TryGetValue(m.Index, out var row) ? row.Weapon_Name : m.Kind.ToString();
        if (Label != null) Label.Value = m.Index.ToString(CultureInfo.InvariantCulture) + "  " + name + "  (" + m.Kind + ")";
        if (WeaponCamera != null && row != null) WeaponCamera.FieldOfView = row.Normal_Weapon_FOV;
    }
}
