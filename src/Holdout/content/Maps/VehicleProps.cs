/*
 * Builds vehicle models from boxes, glowing boxes, cylinders and flat panels, placed around an
 * origin at ground level. Each public method starts a new PropModel, or takes a finished one from
 * Car or Van, adds its parts and returns it for the caller to place. Wheels adds tyres and rims to
 * the models that stand on tyres. The Block a model carries is set apart from the parts that are
 * drawn, so a change to a body's size has to be carried over to it by hand. Nothing is kept
 * between calls except one constant rotation.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>Cars, vans, buses and trucks, nose along +Z. Abandoned ones carry the scars of the outbreak.</summary>
public static class VehicleProps
{
    /// <summary>
    /// A quarter turn about Z lays a cylinder's upright axis along X, the way an axle runs. Without
    /// it the tyres would lie flat on the ground.
    /// </summary>
    private static readonly Vector3 WheelTurn = new(0f, 0f, 90f);

    /// <summary>
    /// Adds two axles with a wheel at each end. halfTrack is measured from the middle line to the
    /// centre of a tyre, not to its outer face, so the tyre reaches width / 2 further out. No Block
    /// is added here; that stays with the caller.
    /// </summary>
    private static void Wheels(PropModel m, float halfTrack, float frontZ, float backZ, float radius, float width)
    {
        foreach (float z in new[] { frontZ, backZ })
            foreach (float side in new[] { -1f, 1f })
            {
                // The centre sits one radius up, so a tyre of any size just touches the ground at
                // y = 0.
                m.Cylinder(new Vector3(side * halfTrack, radius, z), radius, width, C.Tyre, WheelTurn, 7);
                // The rim lies 0.005 outside the tyre's outer face, so the two surfaces don't
                // share a plane and flicker. For Car that gives 0.82 + 0.12 + 0.005 = 0.945.
                // Turning by side * 90 makes each rim face away from the car on its own side.
                m.Panel(new Vector3(side * (halfTrack + width * 0.5f + 0.005f), radius, z), radius, radius, C.Rim, side * 90f);
            }
    }

    /// <summary>A saloon car, 4.4 m long. Lights on when it was left running.</summary>
    public static PropModel Car(Color paint, bool lightsOn = false, bool smashed = false)
    {
        var m = new PropModel("Car");
        var trim = Color.Lerp(paint, C.DarkMetal, 0.6f);
        m.Box(new Vector3(0, 0.62f, 0), new Vector3(1.8f, 0.62f, 4.4f), paint);
        m.Box(new Vector3(0, 0.36f, 2.22f), new Vector3(1.78f, 0.22f, 0.12f), trim);
        m.Box(new Vector3(0, 0.36f, -2.22f), new Vector3(1.78f, 0.22f, 0.12f), trim);
        // Cabin and glass.
        m.Box(new Vector3(0, 1.18f, -0.25f), new Vector3(1.6f, 0.52f, 2.1f), paint);
        // The negative X turn tips the top of the windscreen back towards the cabin; the rear
        // window below takes a positive turn to lean the other way.
        m.Box(new Vector3(0, 1.16f, 0.86f), new Vector3(1.5f, 0.44f, 0.14f), smashed ? C.Soot : C.Glass, new Vector3(-30f, 0, 0));
        m.Box(new Vector3(0, 1.16f, -1.34f), new Vector3(1.5f, 0.42f, 0.12f), C.Glass, new Vector3(28f, 0, 0));
        // One glass box runs right through the cabin. It is 0.04 wider, so 0.02 shows on each side
        // as the side windows, and 0.3 shorter, which leaves paint at both ends.
        m.Box(new Vector3(0, 1.2f, -0.25f), new Vector3(1.64f, 0.36f, 1.8f), C.Glass);
        m.Box(new Vector3(0, 1.45f, -0.25f), new Vector3(1.62f, 0.06f, 1.95f), paint);
        Wheels(m, 0.82f, 1.38f, -1.38f, 0.34f, 0.24f);
        if (lightsOn)
        {
            m.GlowBox(new Vector3(-0.62f, 0.72f, 2.21f), new Vector3(0.34f, 0.14f, 0.04f), C.HeadGlow);
            m.GlowBox(new Vector3(0.62f, 0.72f, 2.21f), new Vector3(0.34f, 0.14f, 0.04f), C.HeadGlow);
            m.GlowBox(new Vector3(-0.66f, 0.76f, -2.21f), new Vector3(0.3f, 0.12f, 0.04f), C.TailGlow);
            m.GlowBox(new Vector3(0.66f, 0.76f, -2.21f), new Vector3(0.3f, 0.12f, 0.04f), C.TailGlow);
        }
        else
        {
            // The unlit lamps repeat the positions and sizes of the glowing ones, so the flag
            // changes how they look but not the car's shape. Move both sets together.
            m.Box(new Vector3(-0.62f, 0.72f, 2.21f), new Vector3(0.34f, 0.14f, 0.04f), C.Chrome);
            m.Box(new Vector3(0.62f, 0.72f, 2.21f), new Vector3(0.34f, 0.14f, 0.04f), C.Chrome);
            m.Box(new Vector3(-0.66f, 0.76f, -2.21f), new Vector3(0.3f, 0.12f, 0.04f), new Color(0.5f, 0.07f, 0.05f));
            m.Box(new Vector3(0.66f, 0.76f, -2.21f), new Vector3(0.3f, 0.12f, 0.04f), new Color(0.5f, 0.07f, 0.05f));
        }
        if (smashed)
        {
            // The bonnet panel is turned about all three axes so that it sticks out of the flat
            // body top at 0.93 and looks torn loose.
            m.Box(new Vector3(0.3f, 0.95f, 1.5f), new Vector3(0.9f, 0.08f, 1.1f), Color.Lerp(paint, C.Soot, 0.5f), new Vector3(8f, 15f, 6f));
            m.Box(new Vector3(-0.5f, 0.64f, -0.6f), new Vector3(0.5f, 0.3f, 0.02f), C.Blood, new Vector3(0, 90f, 0));
        }
        // Reaches from the ground to 1.5, just above the roof at 1.48. PoliceCar inherits it.
        m.Block(new Vector3(0, 0.75f, 0), new Vector3(1.85f, 1.5f, 4.45f));
        return m;
    }

    /// <summary>A burnt-out car: blackened shell on its rims, glass gone.</summary>
    public static PropModel Wreck()
    {
        var m = new PropModel("Wreck");
        var burnt = new Color(0.2f, 0.16f, 0.14f);
        var rust = C.Rust;
        // Body and cabin share the same 3 degree turn about Z, so the shell leans as one piece. It
        // also sits 0.2 lower than the body in Car.
        m.Box(new Vector3(0, 0.42f, 0), new Vector3(1.8f, 0.6f, 4.3f), burnt, new Vector3(0, 0, 3f));
        m.Box(new Vector3(0, 0.95f, -0.3f), new Vector3(1.55f, 0.46f, 2f), rust, new Vector3(0, 0, 3f));
        m.Box(new Vector3(0, 1.12f, -0.3f), new Vector3(1.3f, 0.12f, 1.6f), C.Soot);
        m.Box(new Vector3(0.1f, 0.8f, 1.6f), new Vector3(1.7f, 0.12f, 1.1f), burnt, new Vector3(-12f, 0, 5f));
        // Wheels would add tyres, so the bare rims are placed directly. With radius 0.22 and
        // centres at 0.2 they sink 0.02 into the ground.
        foreach (var p in new[] { new Vector3(-0.8f, 0.2f, 1.35f), new Vector3(0.8f, 0.2f, 1.35f), new Vector3(-0.8f, 0.2f, -1.35f), new Vector3(0.8f, 0.2f, -1.35f) })
            m.Cylinder(p, 0.22f, 0.16f, C.Rim, WheelTurn, 7);
        m.Block(new Vector3(0, 0.6f, 0), new Vector3(1.85f, 1.2f, 4.35f));
        return m;
    }

    /// <summary>A patrol car with its light bar still flashing.</summary>
    public static PropModel PoliceCar()
    {
        // Starts from a finished Car, so the model keeps that name, its wheels, lamps and Block.
        // The panels below are fitted to Car's body and must follow if its size changes.
        var m = Car(new Color(0.92f, 0.92f, 0.92f), lightsOn: true);
        var black = new Color(0.08f, 0.09f, 0.12f);
        // The panels are 0.02 wider than the body, so 0.01 stands out on each side. They cover z
        // 0.7 to 2.2 and -2.2 to -1, leaving the middle white.
        m.Box(new Vector3(0, 0.62f, 1.45f), new Vector3(1.82f, 0.64f, 1.5f), black);
        m.Box(new Vector3(0, 0.62f, -1.6f), new Vector3(1.82f, 0.64f, 1.2f), black);
        // Slightly wider again than the black panels, so the blue stays visible on the sides where
        // it overlaps the front one.
        m.Box(new Vector3(0, 0.7f, 0f), new Vector3(1.83f, 0.12f, 1.5f), new Color(0.1f, 0.25f, 0.6f));
        m.Box(new Vector3(0, 1.5f, -0.25f), new Vector3(1.1f, 0.06f, 0.3f), black);
        m.GlowBox(new Vector3(-0.3f, 1.58f, -0.25f), new Vector3(0.45f, 0.12f, 0.24f), C.SirenBlue);
        m.GlowBox(new Vector3(0.3f, 1.58f, -0.25f), new Vector3(0.45f, 0.12f, 0.24f), C.SirenRed);
        return m;
    }

    /// <summary>A delivery van, 5.2 m, with a tall load box.</summary>
    public static PropModel Van(Color paint, Color stripe)
    {
        var m = new PropModel("Van");
        // The load box spans z -2.5 to 1.7 and the nose starts at 1.6, so they overlap and leave
        // no gap. Ambulance places its parts against this box's top at 2.2 and back at -2.5.
        m.Box(new Vector3(0, 1.25f, -0.4f), new Vector3(2f, 1.9f, 4.2f), paint);
        m.Box(new Vector3(0, 0.8f, 2.1f), new Vector3(1.96f, 1f, 1f), paint);
        m.Box(new Vector3(0, 1.55f, 1.85f), new Vector3(1.8f, 0.7f, 0.7f), C.Glass, new Vector3(-35f, 0, 0));
        // Wider than the load box but shorter, so the stripe shows along the sides and not on the
        // back.
        m.Box(new Vector3(0, 1.0f, -0.4f), new Vector3(2.02f, 0.22f, 4.1f), stripe);
        m.Box(new Vector3(0, 0.35f, 2.62f), new Vector3(1.9f, 0.22f, 0.1f), C.DarkMetal);
        m.GlowBox(new Vector3(-0.7f, 0.8f, 2.61f), new Vector3(0.3f, 0.14f, 0.04f), C.HeadGlow);
        m.GlowBox(new Vector3(0.7f, 0.8f, 2.61f), new Vector3(0.3f, 0.14f, 0.04f), C.HeadGlow);
        Wheels(m, 0.9f, 1.8f, -1.7f, 0.38f, 0.26f);
        m.Block(new Vector3(0, 1.1f, 0), new Vector3(2.05f, 2.2f, 5.3f));
        return m;
    }

    /// <summary>An ambulance: a white box body, red band, blue lights.</summary>
    public static PropModel Ambulance()
    {
        var m = Van(new Color(0.93f, 0.93f, 0.9f), new Color(0.85f, 0.12f, 0.1f));
        m.GlowBox(new Vector3(-0.6f, 2.25f, 1.6f), new Vector3(0.4f, 0.14f, 0.2f), C.SirenBlue);
        m.GlowBox(new Vector3(0.6f, 2.25f, 1.6f), new Vector3(0.4f, 0.14f, 0.2f), C.SirenRed);
        // The cross on the back doors and on the roof.
        m.Box(new Vector3(0, 1.5f, -2.52f), new Vector3(0.6f, 0.18f, 0.04f), C.Red);
        m.Box(new Vector3(0, 1.5f, -2.52f), new Vector3(0.18f, 0.6f, 0.04f), C.Red);
        // Centred 0.01 above the roof at 2.2 and 0.02 thick, so the bars rest on it.
        m.Box(new Vector3(0, 2.21f, -0.6f), new Vector3(0.9f, 0.02f, 0.28f), C.Red);
        m.Box(new Vector3(0, 2.21f, -0.6f), new Vector3(0.28f, 0.02f, 0.9f), C.Red);
        return m;
    }

    /// <summary>A city bus, 11 m, windows along both sides.</summary>
    public static PropModel Bus(Color paint, bool lit)
    {
        var m = new PropModel("Bus");
        m.Box(new Vector3(0, 1.7f, 0), new Vector3(2.5f, 2.9f, 11f), paint);
        m.Box(new Vector3(0, 3.2f, 0), new Vector3(2.3f, 0.15f, 10.4f), Color.Lerp(paint, C.White, 0.4f));
        var window = lit ? C.WindowGlow : C.Glass;
        for (int i = 0; i < 6; i++)
        {
            // Centres run from -4.2 to 3.8. Panes are 1.35 long at a spacing of 1.6, which leaves
            // 0.25 of paint between neighbours.
            float z = -4.2f + i * 1.6f;
            // Here side is the whole X position, not a sign as in Wheels. It lies 0.01 beyond the
            // body's half width of 1.25, so the panes stand out from the paint.
            foreach (float side in new[] { -1.26f, 1.26f })
            {
                if (lit) m.GlowBox(new Vector3(side, 2.2f, z), new Vector3(0.04f, 0.9f, 1.35f), Color.Lerp(window, C.DarkGlass, 0.35f));
                else m.Box(new Vector3(side, 2.2f, z), new Vector3(0.04f, 0.9f, 1.35f), window);
            }
        }
        m.Box(new Vector3(0, 2.2f, 5.51f), new Vector3(2.2f, 1.2f, 0.04f), C.Glass);
        m.Box(new Vector3(0, 0.5f, 5.52f), new Vector3(2.4f, 0.3f, 0.06f), C.DarkMetal);
        // This sign glows whether or not the bus is lit.
        m.GlowBox(new Vector3(0, 3.0f, 5.52f), new Vector3(1.6f, 0.25f, 0.04f), new Color(1f, 0.6f, 0.1f));
        Wheels(m, 1.12f, 3.6f, -3.4f, 0.5f, 0.3f);
        m.Block(new Vector3(0, 1.6f, 0), new Vector3(2.55f, 3.2f, 11.05f));
        return m;
    }

    /// <summary>A box truck: cab in front, a tall cargo box behind.</summary>
    public static PropModel Truck(Color cab, Color cargo)
    {
        var m = new PropModel("Truck");
        m.Box(new Vector3(0, 1.35f, 2.6f), new Vector3(2.4f, 1.9f, 1.9f), cab);
        m.Box(new Vector3(0, 1.75f, 3.56f), new Vector3(2.1f, 0.8f, 0.06f), C.Glass);
        m.Box(new Vector3(0, 0.55f, 3.6f), new Vector3(2.4f, 0.3f, 0.15f), C.Chrome);
        // The cargo box ends at z 1.8 and the cab begins at 1.65, so the two overlap.
        m.Box(new Vector3(0, 2.0f, -1.2f), new Vector3(2.5f, 2.8f, 6f), cargo);
        m.Box(new Vector3(0, 0.55f, -1.2f), new Vector3(2.2f, 0.3f, 6f), C.DarkMetal);
        m.GlowBox(new Vector3(-0.85f, 0.95f, 3.56f), new Vector3(0.3f, 0.18f, 0.04f), C.HeadGlow);
        m.GlowBox(new Vector3(0.85f, 0.95f, 3.56f), new Vector3(0.3f, 0.18f, 0.04f), C.HeadGlow);
        Wheels(m, 1.05f, 2.6f, -2.8f, 0.5f, 0.32f);
        // A second rear axle, since Wheels places just two. Radius, width and track match the call
        // above, and centres 1.2 apart leave 0.2 between tyres of radius 0.5.
        m.Cylinder(new Vector3(-1.05f, 0.5f, -1.6f), 0.5f, 0.32f, C.Tyre, WheelTurn, 8);
        m.Cylinder(new Vector3(1.05f, 0.5f, -1.6f), 0.5f, 0.32f, C.Tyre, WheelTurn, 8);
        m.Block(new Vector3(0, 1.7f, 0.1f), new Vector3(2.55f, 3.4f, 7.6f));
        return m;
    }

    /// <summary>An army utility vehicle: boxy, olive, spare wheel on the back.</summary>
    public static PropModel Jeep(Color olive)
    {
        var m = new PropModel("Jeep");
        var dark = Color.Lerp(olive, C.Soot, 0.45f);
        m.Box(new Vector3(0, 0.85f, 0), new Vector3(2.1f, 0.85f, 4.6f), olive);
        m.Box(new Vector3(0, 1.55f, -0.5f), new Vector3(2f, 0.6f, 2.4f), olive);
        m.Box(new Vector3(0, 1.55f, 0.72f), new Vector3(1.9f, 0.5f, 0.06f), C.Glass, new Vector3(-10f, 0, 0));
        m.Box(new Vector3(0, 0.75f, 2.32f), new Vector3(2f, 0.5f, 0.08f), dark);
        // Five bars from x -0.6 to 0.6, evenly spaced about the middle.
        for (int i = 0; i < 5; i++) m.Box(new Vector3(-0.6f + i * 0.3f, 0.85f, 2.34f), new Vector3(0.08f, 0.4f, 0.04f), C.Soot);
        // Turned about X instead of Z, so the spare wheel's axis points along the vehicle and its
        // flat side rests against the back at z -2.3.
        m.Cylinder(new Vector3(0, 1.05f, -2.45f), 0.42f, 0.3f, C.Tyre, new Vector3(90f, 0, 0), 8);
        m.Box(new Vector3(0, 1.92f, -0.5f), new Vector3(1.2f, 0.05f, 1.4f), dark);
        Wheels(m, 0.95f, 1.5f, -1.5f, 0.45f, 0.32f);
        m.Block(new Vector3(0, 0.95f, 0), new Vector3(2.15f, 1.9f, 4.8f));
        return m;
    }
}
