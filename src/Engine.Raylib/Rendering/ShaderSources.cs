namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// GLSL 330 sources of the two programs the renderer uses. Attribute and matrix names are raylib's defaults
/// (vertexPosition, vertexTexCoord2, mvp, matModel, matNormal, texture0, texture1), so DrawMesh feeds them.
/// The paint layer is sampled with the second texture-coordinate channel, the mesh's paint coordinates.
/// </summary>
static class ShaderSources
{
    public static string SurfaceVertex(SurfaceVariant variant) =>
        "#version 330\n" + (variant.VertexLit ? "#define VERTEX_LIT\n" : "") + SurfaceVertexBody;

    /// <summary>
    /// The main texture's scale is applied here (texture coordinates are interpolated linearly, so scaling them per
    /// vertex is the same as per pixel). Vertex lit (flat faces only): the same lambert as the pixel stage's, handed
    /// on flat, since a face's three vertices have the same normal.
    /// </summary>
    const string SurfaceVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec2 textureScale;
        out vec2 fragTexCoord;
        out vec2 fragPaintCoord;
        out vec3 fragNormal;
        #ifdef VERTEX_LIT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        flat out vec3 fragLight;
        #endif
        void main()
        {
            fragTexCoord = vertexTexCoord * textureScale;
            fragPaintCoord = vertexTexCoord2;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        #ifdef VERTEX_LIT
            fragLight = ambientColor + lightColor * max(dot(normalize(fragNormal), -lightDirection), 0.0);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Material colour x main texture, paint blended over by its alpha, lambert from one directional light
    /// plus ambient when lit, then distance fog (0 off, 1 linear, 2 exponential, 3 exponential squared). The fog's
    /// distance to the eye comes from the pixel's place on screen and its clip w (gl_FragCoord.w is 1 / w, and w is
    /// the depth in front of the camera): fogRay maps the pixel to the view ray through it at depth 1, so the
    /// distance is that ray's length times w, exact without a position handed on from the vertices. Each
    /// choice is compiled in rather than branched on per pixel: a build without the main texture or the paint
    /// skips that sample (the same result as sampling white or clear), and only the fog in use is computed. Paint
    /// layers have no mipmaps, so their sample asks for the full-size image and skips choosing a level.
    /// </summary>
    public static string SurfaceFragment(SurfaceVariant variant) =>
        "#version 330\n" + (variant.MainTexture ? "#define MAIN_TEXTURE\n" : "") + (variant.Paint ? "#define PAINT\n" : "") +
(variant.VertexLit ? "#define VERTEX_LIT\n" : variant.Lit ? "#define LIT\n" : "") + $"#define FOG_MODE {variant.FogMode}\n" + SurfaceFragmentBody;

    const string SurfaceFragmentBody = """
        in vec2 fragTexCoord;
        in vec2 fragPaintCoord;
        in vec3 fragNormal;
        #ifdef VERTEX_LIT
        flat in vec3 fragLight;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 tint;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec4 fogRay;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogEnd;
        uniform float fogScale;
        out vec4 finalColor;
        void main()
        {
        #ifdef MAIN_TEXTURE
            vec4 base = tint * texture(texture0, fragTexCoord);
        #else
            vec4 base = tint;
        #endif
        #ifdef PAINT
            vec4 paint = textureLod(texture1, fragPaintCoord, 0.0);
            vec3 albedo = mix(base.rgb, paint.rgb, paint.a);
            float alpha = max(base.a, paint.a);
        #else
            vec3 albedo = base.rgb;
            float alpha = base.a;
        #endif
        #if defined(VERTEX_LIT)
            vec3 color = albedo * fragLight;
        #elif defined(LIT)
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 color = albedo * (ambientColor + lightColor * diffuse);
        #else
            vec3 color = albedo;
        #endif
        #if FOG_MODE != 0
            vec2 ray = gl_FragCoord.xy * fogRay.xy + fogRay.zw;
            float distance = sqrt(dot(ray, ray) + 1.0) / gl_FragCoord.w;
        #if FOG_MODE == 1
            float visibility = clamp((fogEnd - distance) * fogScale, 0.0, 1.0);
        #elif FOG_MODE == 2
            float visibility = exp(-fogDensity * distance);
        #else
            float visibility = exp(-(fogDensity * distance) * (fogDensity * distance));
        #endif
            color = mix(fogColor, color, visibility);
        #endif
            finalColor = vec4(color, alpha);
        }
        """;

    /// <summary>
    /// The sky, drawn on a cube round the eye: a dozen large triangles, so it costs little more than a fill of the
    /// pixels nothing else covered. Gradient mode: from the horizon up to the top and down to the bottom by the height
    /// of the direction to the pixel, worked out per pixel (the cube's faces are flat, so the interpolated position is
    /// the exact direction). Face mode (faceMode set): the colour of the face the vertex normal names (+X, -X, +Y, -Y,
    /// +Z, -Z), the same on all of a face. Depth is w / w: on the far plane, so the depth test keeps the sky behind
    /// whatever was drawn.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform int faceMode;
        uniform vec3 faces[6];
        out vec3 fragDirection;
        flat out vec3 faceColor;
        void main()
        {
            fragDirection = vertexPosition;
            faceColor = vec3(0.0);
            if (faceMode != 0)
            {
                vec3 a = abs(vertexNormal);
                if (a.x >= a.y && a.x >= a.z) faceColor = vertexNormal.x > 0.0 ? faces[0] : faces[1];
                else if (a.y >= a.z) faceColor = vertexNormal.y > 0.0 ? faces[2] : faces[3];
                else faceColor = vertexNormal.z > 0.0 ? faces[4] : faces[5];
            }
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDirection;
        flat in vec3 faceColor;
        uniform int faceMode;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec4 finalColor;
        void main()
        {
            vec3 color = faceColor;
            if (faceMode == 0)
            {
                // The blend is height^0.6, that is s^1.2 for s = sqrt(height): a quartic in s within half a step of
                // 8-bit colour, a square root and four multiply-adds where a power costs a logarithm and an
                // exponential. One blend serves either half (a shader works out both sides of a per-pixel choice).
                float height = normalize(fragDirection).y;
                float s = sqrt(abs(height));
                float blend = s * (0.52883126 + s * (1.13916072 + s * (-1.12892090 + s * 0.46293125)));
                color = mix(skyHorizon, height >= 0.0 ? skyTop : skyBottom, blend);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
