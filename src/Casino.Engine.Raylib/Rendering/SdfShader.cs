/*
 * Compiles the glyph shader once and hands style values to it as uniforms. The constructor builds
 * the program and looks up the uniform locations, and IsValid tells the renderer whether to use
 * it. The renderer then calls SetStyle whenever the outline or dilate changes between glyphs, and
 * Dispose frees the program.
 */
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// The distance-field text shader: the atlas's alpha is the distance to the glyph's edge (0.5 on
/// the edge), smoothed over one screen pixel with fwidth so glyphs stay crisp at any scale; an
/// optional outline and a bolder threshold for faces without a bold variant.
/// </summary>
internal sealed class SdfShader : IDisposable
{
    /// <summary>
    /// The attribute and mvp names are those raylib binds by default, so renaming them would cut
    /// the shader off from its vertex data.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With dilate 0 and outlineWidth 0.4, the fill starts at 0.5 and the outline at 0.5 - 0.2 =
    /// 0.3, so distances between them take the outline colour. A dilate of 0.05 moves the fill edge
    /// to 0.45 and thickens the strokes. The 0.002 minimum keeps the two smoothstep limits apart
    /// where the field is flat.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float outlineWidth;
        uniform vec4 outlineColor;
        uniform float dilate;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).a;
            float smoothing = max(fwidth(distance) * 0.7, 0.002);
            float edge = 0.5 - dilate;
            float fill = smoothstep(edge - smoothing, edge + smoothing, distance);
            vec4 colour = fragColor;
            if (outlineWidth > 0.0)
            {
                // The field fades out 2 atlas pixels outside the glyph; stop short of that floor.
                float outerEdge = max(edge - outlineWidth * 0.5, 0.1);
                float outer = smoothstep(outerEdge - smoothing, outerEdge + smoothing, distance);
                colour = mix(outlineColor, fragColor, fill);
                colour.a *= outer;
            }
            else
            {
                colour.a *= fill;
            }
            finalColor = colour * colDiffuse;
        }
        """;

    private readonly Shader _shader;
    private readonly int _outlineWidth;
    private readonly int _outlineColor;
    private readonly int _dilate;

    public SdfShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib hands back its default shader when compiling fails, and that one passes
        // IsShaderValid, so the id is compared as well.
        IsValid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
        {
            Log.Error("The text shader did not compile; text is drawn without it.");
            return;
        }

        _outlineWidth = Raylib.GetShaderLocation(_shader, "outlineWidth");
        _outlineColor = Raylib.GetShaderLocation(_shader, "outlineColor");
        _dilate = Raylib.GetShaderLocation(_shader, "dilate");
    }

    public bool IsValid { get; }

    public Shader Shader => _shader;

    /// <summary>
    /// Uniforms change at once, but queued quads read them only when the batch is drawn, so the
    /// caller must flush first.
    /// </summary>
    public void SetStyle(float outlineWidth, Casino.Engine.Color outline, float dilate)
    {
        Raylib.SetShaderValue(_shader, _outlineWidth, outlineWidth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _outlineColor, new System.Numerics.Vector4(outline.R, outline.G, outline.B, outline.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _dilate, dilate, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // After a failed compile the field may hold raylib's default shader, which is not this
        // object's to unload.
        if (IsValid)
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
