namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// The one shader of the 3D pass, GLSL 330. Surfaces get a sun (Lambert) and an ambient fill that is a little brighter
/// on faces turned up, so the three visible faces of a box each read differently. The same shader draws the outline
/// hull: pushed outward on the screen by a fixed number of pixels, in one flat colour. Dissolving surfaces drop
/// fragments where a world-space noise falls below the amount, with a bright rim at the edge of what is left.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlinePixels;
        uniform vec2 viewportPixels;
        out vec3 fragWorld;
        out vec3 fragNormal;

        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            if (outlinePixels > 0.0)
            {
                // The unit primitives are centred, so the position is a normal that is the same for every copy of a
                // corner: the hull stays closed where the faces of a box meet.
                vec3 smoothNormal = normalize(mat3(matNormal) * vertexPosition);
                vec4 along = matProjection * matView * vec4(smoothNormal * 0.01, 0.0);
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
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float dissolve;
        uniform float lit;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }

        void main()
        {
            vec3 rgb = colDiffuse.rgb;
            if (dissolve > 0.0)
            {
                float noise = hash(floor(fragWorld * 14.0));
                if (noise < dissolve) discard;
                rgb = mix(vec3(1.0, 0.95, 0.7), rgb, smoothstep(dissolve, dissolve + 0.12, noise));
            }
            vec3 normal = normalize(fragNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            float skyward = 0.85 + 0.15 * normal.y;
            vec3 light = ambientColor * skyward + sunColor * sun;
            finalColor = vec4(mix(rgb, rgb * light, lit), colDiffuse.a);
        }
        """;
}
