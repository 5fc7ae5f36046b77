using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The grey shader: the sprite's brightness (its alpha kept), then the vertex colour.</summary>
internal static class GreyShader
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
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), texel.a) * fragColor * colDiffuse;
        }
        """;

    /// <summary>Compiles the shader; null (after the driver's own message) where it cannot.</summary>
    public static Shader? Load()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(null!, Fragment);
        return Raylib_cs.Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? shader : null;
    }
}
