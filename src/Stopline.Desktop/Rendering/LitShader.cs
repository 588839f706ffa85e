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
        layout(location = 6) in mat4 instanceTransform;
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
    // eye, as only faces turned towards it are drawn. This keeps the per-vertex work small. The sun's shadow is
    // looked up only on faces the sun reaches, from a point pushed off the face along its normal (no self-shadowing
    // speckle) with a small depth bias (no gap between a caster and its shadow), filtered over 2×2 or 3×3 texels and
    // faded out towards the edge of the map's reach.
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragUv;
        flat in vec3 fragBase;
        flat in vec3 fragPattern;
        flat in float fragEmissive;
        flat in float fragAlpha;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform float patterned;
        uniform float patternAlpha;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        uniform vec3 cameraPosition;
        uniform vec3 fogColour;
        uniform vec2 fogRange;
        uniform mat4 lightViewProjection;
        uniform vec4 shadow;
        uniform float detail;
        out vec4 finalColor;

        float shadowTap(vec2 texel, float depth) {
            return depth <= texture(texture1, (texel + 0.5) * shadow.y).r ? 1.0 : 0.0;
        }

        float sunVisible(vec3 p, vec3 n) {
            vec4 c = lightViewProjection * vec4(p + n * shadow.z, 1.0);
            float edge = max(abs(c.x), abs(c.y));
            if (edge >= 1.0 || c.z >= 1.0) return 1.0;
            float depth = (c.z * 0.5 + 0.5) - shadow.w;
            vec2 t = (c.xy * 0.5 + 0.5) / shadow.y - 0.5;
            vec2 base = floor(t);
            vec2 f = t - base;
            float lit;
            if (shadow.x > 1.5) {
                // 3×3 texels, weighted so the result slides smoothly with the sample point.
                vec3 wx = vec3(1.0 - f.x, 1.0, f.x), wy = vec3(1.0 - f.y, 1.0, f.y);
                lit = 0.0;
                for (int j = 0; j < 3; j++)
                    for (int i = 0; i < 3; i++)
                        lit += wx[i] * wy[j] * shadowTap(base + vec2(i - 1, j - 1), depth);
                lit /= 4.0;
            } else {
                float a = shadowTap(base, depth), b = shadowTap(base + vec2(1.0, 0.0), depth);
                float d = shadowTap(base + vec2(0.0, 1.0), depth), e = shadowTap(base + vec2(1.0, 1.0), depth);
                lit = mix(mix(a, b, f.x), mix(d, e, f.x), f.y);
            }
            return mix(lit, 1.0, smoothstep(0.85, 1.0, edge));
        }

        void main() {
            vec3 toEye = cameraPosition - fragPosition;
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(n, toEye) < 0.0) n = -n;
            float mask = patterned > 0.5 ? texture(texture0, fragUv).r : 0.0;
            vec3 colour = mix(fragBase, fragPattern, mask);
            vec3 light = vec3(fragEmissive);
            if (fragEmissive < 0.5) {
                float sun = max(dot(n, -lightDirection), 0.0);
                if (sun > 0.0 && shadow.x > 0.5) sun *= sunVisible(fragPosition, n);
                light = ambientColour * (0.8 + 0.2 * n.y) + lightColour * sun;
                if (detail > 0.5) {
                    vec3 an = abs(n);
                    vec2 uv = an.y > 0.7 ? fragPosition.xz : (an.x > an.z ? fragPosition.zy : fragPosition.xy);
                    light *= 0.96 + 0.08 * texture(texture2, uv * 0.25).r;
                }
            }
            float fog = smoothstep(fogRange.x, fogRange.y, length(toEye));
            float alpha = patternAlpha > 0.5 ? fragAlpha * mask : fragAlpha;
            finalColor = vec4(mix(colour * light, fogColour, fog), alpha);
        }
        """;

    private readonly int _patterned, _patternAlpha, _uvTransform, _lightDirection, _lightColour, _ambient, _camera, _fogColour, _fogRange;
    private readonly int _lightViewProjection, _shadow, _detail;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _patterned = Raylib.GetShaderLocation(Shader, "patterned");
        _patternAlpha = Raylib.GetShaderLocation(Shader, "patternAlpha");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _shadow = Raylib.GetShaderLocation(Shader, "shadow");
        _detail = Raylib.GetShaderLocation(Shader, "detail");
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

    /// <summary>The sun's shadow map for this frame (filter 1 for 2×2 texels, 2 for 3×3), or none.</summary>
    public unsafe void SetShadow(ShadowView? view, Texture2D map, int filter)
    {
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = map;
        if (view is not { } v)
        {
            Raylib.SetShaderValue(Shader, _shadow, Vector4.Zero, ShaderUniformDataType.Vec4);
            return;
        }
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, Matrix4x4.Transpose(v.ViewProjection));
        // Push the sample point 1.5 texels off the face and bias the depth by one texel's worth of the box's depth.
        var bias = v.TexelSize / (2 * ShadowView.Depth);
        Raylib.SetShaderValue(Shader, _shadow, new Vector4(filter, 1f / v.Resolution, 1.5f * v.TexelSize, bias), ShaderUniformDataType.Vec4);
    }

    /// <summary>The fine grain texture laid over lit surfaces, or none.</summary>
    public unsafe void SetDetail(Texture2D grain, bool on)
    {
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = grain;
        Raylib.SetShaderValue(Shader, _detail, on ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void SetUvTransform(Vector2 tiling, Vector2 offset) =>
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(tiling, offset.X, offset.Y), ShaderUniformDataType.Vec4);

    /// <summary>The batch's pattern mask; with <paramref name="maskIsAlpha"/> the mask is the surface's coverage.</summary>
    public unsafe void SetPattern(Texture2D texture, bool patterned, bool maskIsAlpha)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(Shader, _patterned, patterned ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _patternAlpha, maskIsAlpha ? 1f : 0f, ShaderUniformDataType.Float);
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
