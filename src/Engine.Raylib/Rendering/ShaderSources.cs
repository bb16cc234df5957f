namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// GLSL 330 sources of the two programs the renderer uses. Attribute and matrix names are raylib's defaults
/// (vertexPosition, vertexTexCoord2, mvp, matModel, matNormal, texture0, texture1), so DrawMesh feeds them.
/// The paint layer is sampled with the second texture-coordinate channel, the mesh's paint coordinates.
/// </summary>
static class ShaderSources
{
    public const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec2 fragPaintCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragPaintCoord = vertexTexCoord2;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Material colour x main texture, paint blended over by its alpha, lambert from one directional light
    /// plus ambient, then distance fog (0 off, 1 linear, 2 exponential, 3 exponential squared). A build without
    /// the main texture or the paint skips that sample: the same result as sampling white or clear.
    /// </summary>
    public static string SurfaceFragment(bool mainTexture, bool paint) =>
        "#version 330\n" + (mainTexture ? "#define MAIN_TEXTURE\n" : "") + (paint ? "#define PAINT\n" : "") + SurfaceFragmentBody;

    const string SurfaceFragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec2 fragPaintCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 tint;
        uniform vec2 textureScale;
        uniform int lit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
        #ifdef MAIN_TEXTURE
            vec4 base = tint * texture(texture0, fragTexCoord * textureScale);
        #else
            vec4 base = tint;
        #endif
        #ifdef PAINT
            vec4 paint = texture(texture1, fragPaintCoord);
            vec3 albedo = mix(base.rgb, paint.rgb, paint.a);
            float alpha = max(base.a, paint.a);
        #else
            vec3 albedo = base.rgb;
            float alpha = base.a;
        #endif
            vec3 color = albedo;
            if (lit != 0)
            {
                float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
                color = albedo * (ambientColor + lightColor * diffuse);
            }
            if (fogMode != 0)
            {
                float distance = length(viewPosition - fragPosition);
                float visibility;
                if (fogMode == 1) visibility = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                else if (fogMode == 2) visibility = exp(-fogDensity * distance);
                else visibility = exp(-(fogDensity * distance) * (fogDensity * distance));
                color = mix(fogColor, color, visibility);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Depth w / w: on the far plane, so the depth test keeps the sky behind whatever was drawn.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    // A gradient from the horizon up to the top and down to the bottom by the view direction's height, or,
    // with faceMode set, the colour of the cube face the direction points at (+X, -X, +Y, -Y, +Z, -Z).
    public const string SkyFragment = """
        #version 330
        in vec3 fragPosition;
        uniform vec3 viewPosition;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform int faceMode;
        uniform vec3 faces[6];
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(fragPosition - viewPosition);
            vec3 color;
            if (faceMode != 0)
            {
                vec3 a = abs(dir);
                if (a.x >= a.y && a.x >= a.z) color = dir.x > 0.0 ? faces[0] : faces[1];
                else if (a.y >= a.z) color = dir.y > 0.0 ? faces[2] : faces[3];
                else color = dir.z > 0.0 ? faces[4] : faces[5];
            }
            else if (dir.y >= 0.0) color = mix(skyHorizon, skyTop, pow(dir.y, 0.6));
            else color = mix(skyHorizon, skyBottom, pow(-dir.y, 0.6));
            finalColor = vec4(color, 1.0);
        }
        """;
}
