using System.Numerics;
using Raylib_cs;

namespace Stopline.Desktop.Rendering;

/// <summary>The instanced lit shader: one directional light, hemispheric ambient, a pattern mask mixing the base and
/// pattern colours, and distance fog into the sky. Each instance matrix carries, in its otherwise constant last row,
/// the packed base colour, the packed pattern colour, an emissive flag and the alpha.</summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragUv;
        flat out vec3 fragBase;
        flat out vec3 fragPattern;
        flat out float fragEmissive;
        flat out float fragAlpha;

        vec3 unpackColour(float code) {
            float v = round(code);
            return vec3(floor(v / 65536.0), mod(floor(v / 256.0), 256.0), mod(v, 256.0)) / 255.0;
        }

        void main() {
            mat4 m = instanceTransform;
            fragBase = unpackColour(m[0][3]);
            fragPattern = unpackColour(m[1][3]);
            fragEmissive = m[2][3];
            fragAlpha = m[3][3];
            vec3 p = vertexPosition;
            fragPosition = m[0].xyz * p.x + m[1].xyz * p.y + m[2].xyz * p.z + m[3].xyz;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            gl_Position = mvp * vec4(fragPosition, 1.0);
        }
        """;

    // Faces are flat, so the normal comes from the screen-space slope of the position; it is turned to face the
    // eye, as only faces turned towards it are drawn. This keeps the per-vertex work small.
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragUv;
        flat in vec3 fragBase;
        flat in vec3 fragPattern;
        flat in float fragEmissive;
        flat in float fragAlpha;
        uniform sampler2D texture0;
        uniform float patterned;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        uniform vec3 cameraPosition;
        uniform vec3 fogColour;
        uniform vec2 fogRange;
        out vec4 finalColor;

        void main() {
            vec3 toEye = cameraPosition - fragPosition;
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 light = fragEmissive > 0.5 ? vec3(1.0)
                : ambientColour * (0.8 + 0.2 * n.y) + lightColour * max(dot(n, -lightDirection), 0.0);
            float mask = patterned > 0.5 ? texture(texture0, fragUv).r : 0.0;
            vec3 lit = mix(fragBase, fragPattern, mask) * light;
            float fog = smoothstep(fogRange.x, fogRange.y, length(toEye));
            finalColor = vec4(mix(lit, fogColour, fog), fragAlpha);
        }
        """;

    private readonly int _patterned, _uvTransform, _lightDirection, _lightColour, _ambient, _camera, _fogColour, _fogRange;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _patterned = Raylib.GetShaderLocation(Shader, "patterned");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColour = Raylib.GetShaderLocation(Shader, "lightColour");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColour");
        _camera = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColour = Raylib.GetShaderLocation(Shader, "fogColour");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    public void SetFrame(in FrameLighting l)
    {
        Set(_lightDirection, l.LightDirection);
        Set(_lightColour, l.LightColour);
        Set(_ambient, l.Ambient);
        Set(_camera, l.CameraPosition);
        Set(_fogColour, l.FogColour);
        Raylib.SetShaderValue(Shader, _fogRange, l.FogRange, ShaderUniformDataType.Vec2);
    }

    public void SetUvTransform(Vector2 tiling, Vector2 offset) =>
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(tiling, offset.X, offset.Y), ShaderUniformDataType.Vec4);

    public unsafe void SetPattern(Texture2D texture, bool patterned)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(Shader, _patterned, patterned ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

/// <summary>The per-frame light, ambient, camera and fog values of the lit shader.</summary>
internal readonly record struct FrameLighting(
    Vector3 LightDirection, Vector3 LightColour, Vector3 Ambient, Vector3 CameraPosition, Vector3 FogColour, Vector2 FogRange);
