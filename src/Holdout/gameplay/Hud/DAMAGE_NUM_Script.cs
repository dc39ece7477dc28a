using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The number that pops out of a zombie where a shot landed: it eases upward, fades out, and is gone after
/// 1.5 s, back to the world's pool for a later hit when it came from there. Critical hits show red and larger
/// so a lucky shot reads at a glance.
/// </summary>
public sealed class DAMAGE_NUM_Script : Component
{
    public const float Life_Time = 1.5f;
    public const float Rise = 200f;
    public const float Normal_Scale = 1f;
    public const float Critical_Scale = 1.35f;

    public Text Damage_Num;
    public bool Operation_Check;
    public Vector3 Target_Pos;
    public float Color_Alpha = 1f;
    public bool Critical_Check;

    private RectTransform _rect;
    private Vector2 _position;
    private float _age;

    // Room for the widest number from the start: numbers are made ready before the fight and must not
    // allocate when they first show a hit.
    private const int Digits_MAX = 12;

    protected override void Awake()
    {
        Damage_Num ??= GameObject.GetComponentInChildren<Text>(true);
        Damage_Num?.ReserveChars(Digits_MAX);
        _rect = GetComponent<RectTransform>();
    }

    /// <summary>Starts the number at a screen point (pixels, y down), a little above the hit and off to one side.</summary>
    public void Damage_Num_Init(Vector3 Start_Pos, int _Damage_Num, bool _Critical_Check)
    {
        float r = GameObject.World.Random.Range(-1f, 1f);
        // Screen y grows downward here, so "above the hit" and "rising" subtract.
        _position = new Vector2(Start_Pos.X - 20f * r, Start_Pos.Y - 10f);
        Target_Pos = new Vector3(_position.X, _position.Y - Rise, Start_Pos.Z);
        Place(_position);
        if (Damage_Num != null)
        {
            Span<char> digits = stackalloc char[Digits_MAX];
            _Damage_Num.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
            Damage_Num.SetText(digits[..length]);
        }
        Critical_Check = _Critical_Check;
        float scale = Critical_Check ? Critical_Scale : Normal_Scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Color_Alpha = 1f;
        Operation_Check = true;
        _age = 0f;
        Paint();
    }

    protected override void Update()
    {
        if (!Operation_Check) return;
        float dt = Time.DeltaTime;
        _age += dt;
        if (_age >= Life_Time)
        {
            Operation_Check = false;
            PrefabPool.Release(GameObject);
            return;
        }
        var target = new Vector2(Target_Pos.X, Target_Pos.Y);
        _position += (target - _position) * MathF.Min(1f, dt);
        Place(_position);
        Color_Alpha = MathF.Max(0f, Color_Alpha - 1.5f * dt);
        Paint();
    }

    /// <summary>The number's current screen point, pixels.</summary>
    public Vector2 Screen_Position => _position;

    private void Place(Vector2 screenPoint)
    {
        if (_rect != null) _rect.ScreenPosition = screenPoint;
    }

    private void Paint()
    {
        if (Damage_Num == null) return;
        float c = Critical_Check ? 0f : 1f;
        Damage_Num.Color = new Color(1f, c, c, Color_Alpha);
        Damage_Num.OutlineColor = new Color(0f, 0f, 0f, 0.85f * Color_Alpha);
        Damage_Num.ShadowColor = new Color(0f, 0f, 0f, 0.6f * Color_Alpha);
    }
}
