namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// The one shader of the 3D pass, GLSL 330, for batches written in world space with each part's colour, dissolve amount
/// and outline width on its vertices. Surfaces get a sun (Lambert) and an ambient fill that is a little brighter on faces
/// turned up, so the three visible faces of a box each read differently. Outline hulls are pushed outward on the screen
/// by their number of pixels along the normal they carry, in one flat colour. Dissolving surfaces drop fragments where a
/// world-space noise falls below the amount, with a bright rim at the edge of what is left.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec2 viewportPixels;
        out vec3 fragWorld;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        flat out float fragDissolve;
        flat out float fragLit;

        void main()
        {
            fragWorld = vertexPosition;
            fragNormal = normalize(vertexNormal);
            fragColor = vertexColor;
            fragDissolve = vertexTexCoord.x;
            float outlinePixels = vertexTexCoord.y;
            fragLit = outlinePixels > 0.0 ? 0.0 : 1.0;
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            if (outlinePixels > 0.0)
            {
                vec4 along = matProjection * matView * vec4(fragNormal * 0.01, 0.0);
                vec2 screen = ((clip.xy + along.xy) / (clip.w + along.w) - clip.xy / clip.w) * viewportPixels;
                float length2 = dot(screen, screen);
                vec2 direction = length2 > 1e-12 ? screen * inversesqrt(length2) : vec2(0.0);
                clip.xy += direction * outlinePixels * 2.0 / viewportPixels * clip.w;
            }
            gl_Position = clip;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        flat in float fragDissolve;
        flat in float fragLit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }

        void main()
        {
            vec3 rgb = fragColor.rgb;
            if (fragDissolve > 0.0)
            {
                float noise = hash(floor(fragWorld * 14.0));
                if (noise < fragDissolve) discard;
                rgb = mix(vec3(1.0, 0.95, 0.7), rgb, smoothstep(fragDissolve, fragDissolve + 0.12, noise));
            }
            vec3 normal = normalize(fragNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            float skyward = 0.85 + 0.15 * normal.y;
            vec3 light = ambientColor * skyward + sunColor * sun;
            finalColor = vec4(mix(rgb, rgb * light, fragLit), fragColor.a);
        }
        """;
}
