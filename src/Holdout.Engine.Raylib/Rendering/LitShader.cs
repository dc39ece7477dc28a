using System.Numerics;
using Holdout.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Holdout.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// The one surface shader of the world: a directional light plus hemisphere ambient, flat (per-face) or
/// smooth (per-vertex) shading, an optional glow, and linear distance fog.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Attribute and matrix names are Raylib's defaults, so DrawMesh binds them by itself.
    // The light is worked out per vertex: flat-shaded meshes arrive faceted (each face's corners carry its
    // normal), so that is exactly the light of the face, and a pixel is left with the fog and one mix. Fog
    // stays per pixel from the interpolated offset to the camera, which is exact across large ground faces.
    // A batch of rigid parts: each vertex takes the matrices of its part, numbered in the first texture
    // coordinate, worked out as DrawMesh works them out for a mesh drawn alone.
    private const string VertexSource = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef PARTS
uniform mat4 partMvp[MAX_PARTS];
uniform mat4 partModel[MAX_PARTS];
uniform mat4 partNormal[MAX_PARTS];
#else
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
#endif
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform int unlit;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 cameraPosition;
out vec3 fragOffset;
out vec4 fragColor;
void main()
{
#ifdef PARTS
    int part = int(vertexTexCoord.x + 0.5);
    mat4 mvp = partMvp[part];
    mat4 model = partModel[part];
    mat4 normalMatrix = partNormal[part];
#else
    mat4 model = matModel;
    mat4 normalMatrix = matNormal;
#endif
    vec4 base = vertexColor * colDiffuse;
    vec3 rgb = base.rgb;
    if (unlit == 0)
    {
        vec3 n = normalize(vec3(normalMatrix * vec4(vertexNormal, 0.0)));
        float diffuse = max(dot(n, -lightDirection), 0.0);
        // Faces turned to the ground get a little less ambient, which keeps low-poly shapes readable.
        float hemi = 0.8 + 0.2 * n.y;
        rgb = base.rgb * (ambientColor * hemi + lightColor * diffuse);
    }
    fragColor = vec4(rgb + emission, base.a);
    fragOffset = vec3(model * vec4(vertexPosition, 1.0)) - cameraPosition;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
";

    private const string FragmentSource = @"#version 330
in vec3 fragOffset;
in vec4 fragColor;
uniform vec4 fogColor;
uniform vec2 fogRange;
out vec4 finalColor;
void main()
{
    float visible = clamp((fogRange.y - length(fragOffset)) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
    finalColor = vec4(mix(fogColor.rgb, fragColor.rgb, max(visible, 1.0 - fogColor.a)), fragColor.a);
}
";

    private readonly Shader _shader;
    private readonly int _partMvp, _partModel, _partNormal;
    private readonly int _emission, _unlit, _lightDir, _lightColor, _ambient, _cameraPos, _fogColor, _fogRange;
    private int _lastUnlit = -1;
    private Vector3 _lastEmission = new(-1f);

    private LitShader(Shader shader, RlMaterial material)
    {
        _shader = shader;
        Material = material;
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _lightDir = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _cameraPos = Raylib.GetShaderLocation(shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _partMvp = Raylib.GetShaderLocation(shader, "partMvp");
        _partModel = Raylib.GetShaderLocation(shader, "partModel");
        _partNormal = Raylib.GetShaderLocation(shader, "partNormal");
    }

    /// <summary>A Raylib material that carries this shader; its diffuse colour is set per draw.</summary>
    public RlMaterial Material { get; }

    /// <summary>The shader for single meshes, or with <paramref name="parts"/> the one for batches of rigid parts.</summary>
    public static LitShader Load(bool parts)
    {
        string header = parts ? $"#version 330\n#define PARTS\n#define MAX_PARTS {BatchedParts.MaxParts}\n" : "#version 330\n";
        var shader = Raylib.LoadShaderFromMemory(header + VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The world shader did not compile (is OpenGL 3.3 available?).");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return new LitShader(shader, material);
    }

    /// <summary>The light and fog of the scene for one camera.</summary>
    public void SetScene(RenderSettings settings, Vector3 cameraPosition)
    {
        var sun = settings.Sun;
        var dir = sun != null ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        var light = sun != null ? RenderConvert.Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        Raylib.SetShaderValue(_shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, RenderConvert.Rgb(settings.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _cameraPos, cameraPosition, ShaderUniformDataType.Vec3);
        var fog = settings.FogColor;
        Raylib.SetShaderValue(_shader, _fogColor, new Vector4(fog.R, fog.G, fog.B, settings.Fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(settings.FogStartDistance, settings.FogEndDistance), ShaderUniformDataType.Vec2);
    }

    /// <summary>The surface of the next draw; uniforms that did not change are not sent again.</summary>
    public void SetSurface(EngineMaterial m)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderConvert.ToRl(m.Color);
        var emission = RenderConvert.Rgb(m.Emission);
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Raylib.SetShaderValue(_shader, _emission, emission, ShaderUniformDataType.Vec3);
        }
        int unlit = m.Unlit ? 1 : 0;
        if (unlit != _lastUnlit)
        {
            _lastUnlit = unlit;
            Raylib.SetShaderValue(_shader, _unlit, unlit, ShaderUniformDataType.Int);
        }
    }

    /// <summary>
    /// The matrices of the next batch's parts in Raylib's form, as DrawMesh would set them for each part drawn
    /// alone: model, view and projection together, the model matrix, and its inverse transposed for the normals.
    /// </summary>
    public void SetParts(ReadOnlySpan<Matrix4x4> mvps, ReadOnlySpan<Matrix4x4> models, ReadOnlySpan<Matrix4x4> normals)
    {
        Rlgl.EnableShader(_shader.Id);
        fixed (Matrix4x4* m = mvps) Rlgl.SetUniformMatrices(_partMvp, m, mvps.Length);
        fixed (Matrix4x4* m = models) Rlgl.SetUniformMatrices(_partModel, m, models.Length);
        fixed (Matrix4x4* n = normals) Rlgl.SetUniformMatrices(_partNormal, n, normals.Length);
    }

    public void Dispose() => Raylib.UnloadMaterial(Material);
}
