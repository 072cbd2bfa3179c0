using System.Numerics;
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The GLSL programs behind <see cref="Shaders"/>, compiled on first use. Each gets the drawn area
/// (so an effect spans a whole picture drawn in pieces), the time in seconds and its named floats.
/// A name with no program, or a program that does not compile, is reported once and then drawn plainly.
/// </summary>
internal sealed class MaterialShaders : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPosition = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Shared head of the fragment programs: `local` is the fragment's place in the drawn area,
    // (0, 0) at its bottom left and (1, 1) at its top right.
    private const string FragmentHead = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 _Area;
        uniform float _Time;
        out vec4 finalColor;
        vec2 areaPoint()
        {
            vec2 p = (fragPosition - _Area.xy) / max(_Area.zw, vec2(0.0001));
            return vec2(p.x, 1.0 - p.y);
        }
        """;

    private static readonly Dictionary<string, (string Body, (string Name, float Default)[] Floats)> programs = new(StringComparer.Ordinal)
    {
        [Shaders.WaveFill] = ("""
            uniform float _Value;
            void main()
            {
                vec4 texel = texture(texture0, fragTexCoord) * fragColor;
                vec2 local = areaPoint();
                float calm = clamp(min(_Value, 1.0 - _Value) * 12.0, 0.0, 1.0);
                float wave = calm * (0.025 * sin(local.x * 11.0 + _Time * 3.1) + 0.012 * sin(local.x * 23.0 - _Time * 2.3));
                float edge = 0.006;
                float inside = 1.0 - smoothstep(_Value + wave - edge, _Value + wave + edge, local.y);
                finalColor = vec4(texel.rgb, texel.a * inside);
            }
            """, [("_Value", 0f)]),
        [Shaders.SoftProgress] = ("""
            uniform float _Progress;
            void main()
            {
                vec4 texel = texture(texture0, fragTexCoord) * fragColor;
                float x = areaPoint().x;
                float shown = 1.0 - smoothstep(_Progress - 0.05, _Progress + 0.05, x);
                finalColor = vec4(texel.rgb, texel.a * shown);
            }
            """, [("_Progress", 1f)]),
        // Samples sideways instead of moving the corners, so the sway stays inside the sprite's own rectangle.
        [Shaders.SpriteSway] = ("""
            uniform float _Skew;
            uniform float _SkewHeight;
            uniform float _SpriteBoundsX;
            uniform float _SpriteBoundsZ;
            uniform float _SpriteBoundsW;
            void main()
            {
                vec2 local = areaPoint();
                float rooted = clamp(_SkewHeight / max(_SpriteBoundsW, 0.0001), 0.0, 1.0);
                float bend = max(local.y - rooted, 0.0) / max(1.0 - rooted, 0.0001);
                float shift = _Skew * 0.04 * bend * bend;
                vec2 uv = vec2(fragTexCoord.x - shift * _SpriteBoundsZ, fragTexCoord.y);
                float inside = step(_SpriteBoundsX, uv.x) * step(uv.x, _SpriteBoundsX + _SpriteBoundsZ);
                vec4 texel = texture(texture0, uv) * fragColor;
                finalColor = vec4(texel.rgb, texel.a * inside);
            }
            """, [("_Skew", 0f), ("_SkewHeight", 0f), ("_SpriteBoundsX", 0f), ("_SpriteBoundsZ", 1f), ("_SpriteBoundsW", 1f)]),
    };

    private readonly Dictionary<string, Program?> compiled = new(StringComparer.Ordinal);

    /// <summary>The program for <paramref name="name"/>, or null to draw plainly.</summary>
    public Program? Get(string name)
    {
        if (compiled.TryGetValue(name, out var known)) return known;
        Program? program = null;
        if (!programs.TryGetValue(name, out var source)) Log.Warning($"There is no shader '{name}'; pictures with it are drawn plainly.");
        else
        {
            var shader = Raylib.LoadShaderFromMemory(Vertex, FragmentHead + source.Body);
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) Log.Warning($"The shader '{name}' did not compile; pictures with it are drawn plainly.");
            else program = new Program(shader, source.Floats);
        }
        compiled[name] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var program in compiled.Values) program?.Dispose();
        compiled.Clear();
    }

    internal sealed class Program : IDisposable
    {
        private readonly int area;
        private readonly int time;
        private readonly (string Name, float Default, int Location)[] floats;

        public Program(Shader shader, (string Name, float Default)[] declared)
        {
            Shader = shader;
            area = Raylib.GetShaderLocation(shader, "_Area");
            time = Raylib.GetShaderLocation(shader, "_Time");
            floats = declared.Select(f => (f.Name, f.Default, Raylib.GetShaderLocation(shader, f.Name))).ToArray();
        }

        public Shader Shader { get; }

        /// <summary>Sets the uniforms; <paramref name="areaPixels"/> is x, y, width, height in the render texture's pixels, top left origin.</summary>
        public void Apply(Material material, Vector4 areaPixels, float seconds)
        {
            Raylib.SetShaderValue(Shader, area, areaPixels, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, time, seconds, ShaderUniformDataType.Float);
            foreach (var (name, fallback, location) in floats)
            {
                var value = material.HasFloat(name) ? material.GetFloat(name) : fallback;
                Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
            }
        }

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
