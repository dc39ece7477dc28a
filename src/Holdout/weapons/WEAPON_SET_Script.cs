using System.Globalization;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons;

/// <summary>
/// Sits on the node that groups the weapon models in the weapon camera's view and lists them. Each model
/// object is named by its weapon id in decimal, which is how the gameplay controller pairs it with its table row.
/// </summary>
public sealed class WEAPON_SET_Script : Component
{
    public GameObject[] Weapon_3D_OJ = Array.Empty<GameObject>();
    public int[] Weapon_3D_OJ_Index = Array.Empty<int>();

    protected override void Awake() => Build_Index();

    protected override void Start() => Build_Index();

    /// <summary>Reads the weapon ids off the model names, in array order; a name that is no number reads as -1.</summary>
    public void Build_Index()
    {
        var models = Weapon_3D_OJ ?? Array.Empty<GameObject>();
        if (Weapon_3D_OJ_Index.Length != models.Length) Weapon_3D_OJ_Index = new int[models.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var name = models[i]?.Name;
            if (name != null && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                Weapon_3D_OJ_Index[i] = id;
            else
            {
                Weapon_3D_OJ_Index[i] = -1;
                Log.Warning($"Weapon model '{name ?? "(none)"}' at place {i} of the weapon set is not named by a weapon id.");
            }
        }
    }
}
