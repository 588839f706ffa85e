using Raylib_cs;

namespace Stopline.Desktop.Rendering;

/// <summary>The sun's shadow map: a depth texture of one size drawn from the sun by a depth-only shader. Made
/// again when the quality level asks for another size; without a depth framebuffer it stays empty and the scene
/// draws without sun shadows. Both this depth shader and the lit shader read the instance matrix at the same fixed
/// attribute location: the instance layout is kept on each mesh's vertex array between the two passes, so a
/// different location would turn another attribute (the texture coordinates) into a per-instance one.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 6) in mat4 instanceTransform;
        uniform mat4 mvp;

        void main() {
            mat4 m = instanceTransform;
            vec3 p = vertexPosition;
            gl_Position = mvp * vec4(m[0].xyz * p.x + m[1].xyz * p.y + m[2].xyz * p.z + m[3].xyz, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        void main() { }
        """;

    private RenderTexture2D _target;

    public unsafe ShadowMap()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the shadow depth shader did not compile");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    public Material Material;

    /// <summary>Texels per side, 0 before the first <see cref="Prepare"/> or when none could be made.</summary>
    public int Resolution { get; private set; }

    public Texture2D Depth => _target.Depth;

    /// <summary>Makes the map <paramref name="resolution"/> texels wide; false when the driver offers no depth
    /// framebuffer.</summary>
    public bool Prepare(int resolution)
    {
        if (resolution == Resolution) return Resolution > 0;
        Free();
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(resolution, resolution, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Width = resolution, Height = resolution, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = resolution, Height = resolution, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
        Resolution = resolution;
        if (Rlgl.FramebufferComplete(fbo)) return true;
        Free();
        return false;
    }

    /// <summary>Starts drawing depth into the map (cleared to the far plane).</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
    }

    public static void End() => Raylib.EndTextureMode();

    public unsafe void Dispose()
    {
        Free();
        Raylib.UnloadShader(Material.Shader);
    }

    private void Free()
    {
        if (_target.Id != 0)
        {
            Rlgl.UnloadTexture(_target.Depth.Id);
            Rlgl.UnloadFramebuffer(_target.Id);
        }
        _target = default;
        Resolution = 0;
    }
}
