using System.Numerics;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// Smooths the stair-stepped edges of a picture without multisampling, by one full-screen pass
/// that finds where the brightness jumps between neighbouring pixels, follows the edge's direction
/// and blends along it (fast approximate antialiasing). The pass runs only when the picture is
/// drawn anew, so under a GL that draws on the CPU it costs nothing in a frame that only lays the
/// kept picture. The result goes into a colour texture of its own beside the picture's depth.
/// </summary>
internal sealed unsafe class EdgeSmoothing : IDisposable
{
    private const string FragmentSource = """
        #version 330
        uniform sampler2D picture;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 uv) { return texture(picture, uv).rgb; }
        float lumaAt(ivec2 pixel) { return luma(texelFetch(picture, pixel, 0).rgb); }
        void main()
        {
            // The neighbours are read whole pixels at a time; only the blend reads between them.
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(picture, 0) - 1;
            vec3 middle = texelFetch(picture, pixel, 0).rgb;
            float lumaM = luma(middle);
            float lumaNW = lumaAt(clamp(pixel + ivec2(-1, -1), ivec2(0), last));
            float lumaNE = lumaAt(clamp(pixel + ivec2(1, -1), ivec2(0), last));
            float lumaSW = lumaAt(clamp(pixel + ivec2(-1, 1), ivec2(0), last));
            float lumaSE = lumaAt(clamp(pixel + ivec2(1, 1), ivec2(0), last));
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            // Flat areas, the most of the picture, keep their pixel and skip the rest.
            if (lumaMax - lumaMin < max(0.04, lumaMax * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            vec2 direction = vec2((lumaSW + lumaSE) - (lumaNW + lumaNE), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(direction.x), abs(direction.y)) + reduce);
            direction = clamp(direction * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 near = 0.5 * (at(uv + direction * (1.0 / 3.0 - 0.5)) + at(uv + direction * (2.0 / 3.0 - 0.5)));
            vec3 far = near * 0.5 + 0.25 * (at(uv - direction * 0.5) + at(uv + direction * 0.5));
            float lumaFar = luma(far);
            finalColor = vec4((lumaFar < lumaMin || lumaFar > lumaMax) ? near : far, 1.0);
        }
        """;

    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int TextureWrapS = 0x2802;
    private const int TextureWrapT = 0x2803;
    private const int ClampToEdge = 0x812F;

    private readonly Shader _shader;
    private readonly int _pictureLocation;
    private readonly int _texelLocation;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(ScreenQuad.VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The edge smoothing's shader did not compile.");
        }

        _pictureLocation = Raylib.GetShaderLocation(_shader, "picture");
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Lets <paramref name="texture"/> be read between its pixels and no further than its edges, as the pass reads its source.</summary>
    public static void PrepareSource(uint texture)
    {
        Rlgl.TextureParameters(texture, TextureMinFilter, Linear);
        Rlgl.TextureParameters(texture, TextureMagFilter, Linear);
        Rlgl.TextureParameters(texture, TextureWrapS, ClampToEdge);
        Rlgl.TextureParameters(texture, TextureWrapT, ClampToEdge);
    }

    /// <summary>
    /// Draws <paramref name="source"/>, smoothed, over the whole of the bound framebuffer of this
    /// size, leaving its depth as it is.
    /// </summary>
    public void Apply(uint source, int width, int height, ScreenQuad quad)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(_shader.Id);
        var slot = 0;
        var texel = new Vector2(1f / width, 1f / height);
        Rlgl.SetUniform(_pictureLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(_texelLocation, &texel, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source);
        quad.Draw();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
