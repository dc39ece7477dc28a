using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis. Cameras draw in depth order, each
/// showing the layers in its culling mask, so a weapon camera with a higher depth and a depth-only clear draws
/// the weapon in hand over the world.
/// Screen points are pixels of the window, origin at the top-left corner, y growing downwards, as in the UI and
/// the input. Viewport points are the same with the window scaled to 0..1.
/// </summary>
public sealed class Camera : Component
{
    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
                throw new ArgumentOutOfRangeException(nameof(value), $"Camera '{Name}': field of view must be between 0 and 180 degrees, got {value}.");
            _fieldOfView = value;
        }
    }

    public float NearClipPlane
    {
        get => _near;
        set
        {
            if (!(value > 0f) || value >= _far)
                throw new ArgumentOutOfRangeException(nameof(value), $"Camera '{Name}': the near plane must be above 0 and below the far plane ({_far}), got {value}.");
            _near = value;
        }
    }

    public float FarClipPlane
    {
        get => _far;
        set
        {
            if (!(value > _near) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Camera '{Name}': the far plane must be beyond the near plane ({_near}), got {value}.");
            _far = value;
        }
    }

    /// <summary>Order of drawing: lower first, so higher depths draw on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsActiveAndEnabled) RenderRegistry.For(GameObject.World).CameraDepthChanged();
        }
    }

    /// <summary>When the camera was last enabled, which orders cameras of equal depth.</summary>
    internal long EnableOrder;

    /// <summary>Bit set of the layers this camera shows.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;
    public Color BackgroundColor { get; set; } = new(0.05f, 0.06f, 0.08f);

    public int PixelWidth => Math.Max(1, GameObject.World.Input.ScreenWidth);
    public int PixelHeight => Math.Max(1, GameObject.World.Input.ScreenHeight);
    public float Aspect => (float)PixelWidth / PixelHeight;

    public bool Sees(int layer) => LayerMask.Contains(CullingMask, layer);

    /// <summary>
    /// World to the camera's eye space, in the graphics convention where the eye looks down -Z: the engine's
    /// left-handed view with Z negated. With <see cref="ProjectionMatrix"/> this is exactly what gets drawn.
    /// Row vectors, as System.Numerics multiplies (v * M).
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>Perspective projection to clip space with depth in [-1, 1], for the current window's aspect.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(_fieldOfView, Aspect, _near, _far);

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>
    /// The screen point (pixels, x, y) of a world point, and in z its distance in front of the camera along the
    /// view axis. A point behind the camera has a negative z, and its x, y are mirrored through the centre;
    /// callers that place things on screen skip points with z ≤ 0.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float z = local.Z;
        float tanHalf = MathF.Tan(_fieldOfView * MathUtil.Deg2Rad * 0.5f);
        // A point exactly level with the lens has no projection; a hair in front keeps the maths finite.
        float zd = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float ndcX = local.X / (zd * tanHalf * Aspect);
        float ndcY = local.Y / (zd * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, top-left origin, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        ViewportPointToRay(new Vector2(screenPoint.X / PixelWidth, screenPoint.Y / PixelHeight));

    /// <summary>The same, taking x and y of a 3D screen point (z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The ray from the near plane through a viewport point: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        float tanHalf = MathF.Tan(_fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float ndcX = viewportPoint.X * 2f - 1f;
        float ndcY = 1f - viewportPoint.Y * 2f;
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        var rot = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local * _near, rot);
        return new Ray(origin, Vector3.Transform(local, rot));
    }

    protected override void OnEnable() => RenderRegistry.For(GameObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(GameObject.World).Remove(this);
}
