namespace Grimwick.Desktop.Rendering;

/// <summary>
/// GLSL 330 for lit surfaces: ambient light brighter from above and one sun (per vertex), up to
/// <see cref="MaxPointLights"/> point lights per pixel, and distance fog.
/// Colours are squared on the way in and square-rooted on the way out, a cheap stand-in for
/// lighting in linear space. The fragment shader is built for a fixed number of point lights:
/// software GL runs a loop of known length far faster than one bounded by a uniform. A plain
/// build leaves out the texture lookup for surfaces that have no texture.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 objectScale;
        uniform float tiling;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragSkyLight;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Ambient and sun do not change across a flat face: light them per vertex.
            fragSkyLight = ambientColor * (0.8 + 0.2 * fragNormal.y) + sunColor * max(dot(fragNormal, -sunDirection), 0.0);
            vec2 uv = vertexTexCoord;
            if (tiling > 0.0)
            {
                // Box mapping in the object's scaled space: a texture keeps its size in metres
                // however far a part is stretched, and moves with the part.
                vec3 p = vertexPosition * objectScale;
                vec3 n = abs(vertexNormal);
                if (n.x > n.y && n.x > n.z) uv = vec2(p.z, -p.y);
                else if (n.y > n.z) uv = vec2(p.x, p.z);
                else uv = vec2(p.x, -p.y);
                uv *= tiling;
            }
            fragTexCoord = uv;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string Fragment(int pointLights, bool textured) =>
        FragmentTemplate.Replace("#version 330",
            $"#version 330\n#define POINT_LIGHTS {Math.Clamp(pointLights, 0, MaxPointLights)}\n#define TEXTURED {(textured ? 1 : 0)}", StringComparison.Ordinal);

    private const string FragmentTemplate = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragSkyLight;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        #if POINT_LIGHTS > 0
        uniform vec3 pointPositions[POINT_LIGHTS];
        uniform vec3 pointColors[POINT_LIGHTS];
        uniform float pointInverseRangesSquared[POINT_LIGHTS];
        #endif
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float emissive;

        out vec4 finalColor;

        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 albedo = base.rgb * base.rgb;
            vec3 lit = albedo;
            if (emissive < 0.5)
            {
                vec3 light = fragSkyLight;
                #if POINT_LIGHTS > 0
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < POINT_LIGHTS; i++)
                {
                    // Cheap on software GL: no square roots beyond one inversesqrt, fade by squared distance.
                    vec3 toLight = pointPositions[i] - fragPosition;
                    float distanceSquared = dot(toLight, toLight);
                    float fade = max(1.0 - distanceSquared * pointInverseRangesSquared[i], 0.0);
                    float diffuse = max(dot(n, toLight), 0.0) * inversesqrt(distanceSquared + 0.0001);
                    light += pointColors[i] * (diffuse * fade * fade);
                }
                #endif
                lit = albedo * light;
            }
            vec3 color = sqrt(clamp(lit, 0.0, 1.0));
            if (fogDensity > 0.0)
            {
                vec3 fromEye = (viewPosition - fragPosition) * fogDensity;
                color = mix(color, fogColor, 1.0 - exp(-dot(fromEye, fromEye)));
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
