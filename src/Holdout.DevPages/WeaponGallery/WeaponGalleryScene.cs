/*
 * Sets up the weapon gallery when its scene loads: light and fog, a floor with a row of pillars,
 * the weapon rig with its models, and a label. Nothing here moves afterwards. WeaponGalleryShow,
 * added last to the rig, gets the models, label and weapon camera and runs the tour from its own
 * updates.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Weapons.Models;

namespace Holdout.DevPages.WeaponGallery;

/// <summary>
/// A developer scene that shows the weapons in hand one after another in front of a plain yard: each is
/// raised, fires a few shots, is lowered and makes way for the next. Its name and index show at the top.
/// </summary>
public static class WeaponGalleryScene
{
    public const string Name = "WeaponGallery";

    public static void Register(World world) => world.Scenes.Register(new SceneDefinition(Name, _ => Build(), 2));

    private static void Build()
    {
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();
        var world = World.Current;
        var settings = RenderSettings.For(world);
        settings.AmbientLight = new Color(0.36f, 0.36f, 0.4f);
        settings.SkyColor = new Color(0.35f, 0.45f, 0.6f);
        settings.Fog = true;
        settings.FogColor = new Color(0.62f, 0.64f, 0.66f);
        settings.FogStartDistance = 8f;
        settings.FogEndDistance = 45f;
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(40f, 30f, 0f);
        settings.Sun = sun.AddComponent<Light>();

        var floor = new MeshBuilder("Gallery_Floor");
        floor.AddPlane(new Vector2(80f, 80f), new Color(0.32f, 0.33f, 0.3f), MeshBuilder.At(0, 0, 20f));
        // The lowest bit of i is 1 for odd numbers, negative ones too, so odd pillars are 3.4 high
        // at depth 17 and even ones 2.4 high at 14. They stand 4 apart from -12 to 12, and their
        // red rises from 0.35 to 0.65.
        for (int i = -3; i <= 3; i++)
            floor.AddBox(new Vector3(1.2f, 2.4f + (i & 1), 1.2f), new Color(0.5f + 0.05f * i, 0.4f, 0.3f), MeshBuilder.At(i * 4f, 1.2f, 14f + (i & 1) * 3f));
        var ground = new GameObject("Gallery_Floor").AddComponent<MeshRenderer>();
        ground.Mesh = floor.ToMesh();
        ground.Material = new Material("Gallery_Floor", Color.White);

        int layer = LayerMask.NameToLayer(GameLayers.Weapon);
        // The rig and the models get the same layer, so both have to be built from this one value.
        var rig = GameSceneRig.Build(Vector3.Zero, layer);
        var models = WeaponSceneKit.Build_All(rig.WeaponSet, layer);

        var label = new GameObject("Gallery_Label", canvas.Transform);
        var rt = label.AddComponent<RectTransform>();
        // Anchor and pivot share the top centre, so the label stays centred, 20 below the upper
        // edge, at any canvas width.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(900f, 50f);
        rt.AnchoredPosition = new Vector2(0f, 20f);
        var text = label.AddComponent<Text>();
        text.FontSize = 30f;
        text.Alignment = TextAnchor.MiddleCenter;

        var show = rig.Rig.AddComponent<WeaponGalleryShow>();
        // The show's Start selects the first model and writes to the label and camera, so these
        // are filled in during the build.
        show.Models = models;
        show.Label = text;
        show.WeaponCamera = rig.WeaponCamera;
    }
}
