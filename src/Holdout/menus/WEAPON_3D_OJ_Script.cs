using System.Globalization;
using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Menus;

/// <summary>
/// The weapon menu's preview: one model per weapon, each named by its weapon index, of which only the selected
/// one shows, turning slowly on the menu's own stage; and the backdrop camera that films the scene behind the menu.
/// </summary>
public sealed class WEAPON_3D_OJ_Script : Component
{
    /// <summary>Turning speed of the shown model, degrees a second about the vertical axis.</summary>
    public const float Turn_Speed = -30f;

    public GameObject[] Weapon_3D_OJ = Array.Empty<GameObject>();
    public int[] Weapon_3D_OJ_Index = Array.Empty<int>();
    public GameObject Back_Camera_OJ;

    /// <summary>The rack shown behind the home screen; hidden while a single weapon is previewed.</summary>
    public GameObject Weapon_Rack_OJ;

    private int _shown = -1;

    protected override void Awake() => Index_Init();

    /// <summary>Reads each model's weapon index from its name, so every weapon-menu array lines up by position.</summary>
    public void Index_Init()
    {
        Weapon_3D_OJ_Index = new int[Weapon_3D_OJ.Length];
        for (int i = 0; i < Weapon_3D_OJ.Length; i++)
            Weapon_3D_OJ_Index[i] = int.Parse(Weapon_3D_OJ[i].Name, CultureInfo.InvariantCulture);
    }

    /// <summary>The position of a weapon among the models, or −1 when it has none.</summary>
    public int Position_Of(int weapon) => Array.IndexOf(Weapon_3D_OJ_Index, weapon);

    public void Back_Camera_View(bool show) => Back_Camera_OJ.SetActive(show);

    public void Hide_All()
    {
        foreach (var m in Weapon_3D_OJ) m.SetActive(false);
        _shown = -1;
        Weapon_Rack_OJ?.SetActive(true);
    }

    public void Show(int position)
    {
        Hide_All();
        if (position < 0 || position >= Weapon_3D_OJ.Length) return;
        _shown = position;
        var model = Weapon_3D_OJ[position];
        model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.5f, 0f, 0f);
        model.SetActive(true);
        Weapon_Rack_OJ?.SetActive(false);
    }

    public GameObject Shown => _shown >= 0 ? Weapon_3D_OJ[_shown] : null;

    /// <summary>Turns the shown model by one frame.</summary>
    public void Turn(float deltaTime)
    {
        var m = Shown;
        if (m == null) return;
        m.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Turn_Speed * MathF.PI / 180f * deltaTime)
            * m.Transform.LocalRotation;
    }
}
