using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// A fragment shader that draws everything in dimmed greys: the look of buttons and toggles that cannot be used,
/// whatever the colours of their pictures. Loaded once with the window; where it cannot load, drawing is unchanged.
/// </summary>
public sealed class GreyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.3, 0.59, 0.11));
            finalColor = vec4(mix(c.rgb, vec3(l), 0.9) * 0.9 + 0.04, c.a);
        }
        """;

    private readonly Shader _shader;
    private readonly bool _loaded;

    public GreyShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _loaded = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    public void Begin()
    {
        if (_loaded) Raylib.BeginShaderMode(_shader);
    }

    public void End()
    {
        if (_loaded) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadShader(_shader);
    }
}
