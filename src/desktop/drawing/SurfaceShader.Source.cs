namespace Tallowspire.Desktop.Drawing;

internal sealed partial class SurfaceShader
{
    /// <summary>Four taps of a shadow map round a place: 0 where all are in shadow, 4 where all are lit.</summary>
    public const string ShadowTaps = """
        uniform float shadowTexel;

        float shadowTaps(sampler2DShadow map, vec3 place)
        {
            vec3 a = vec3(0.75, 0.35, 0.0) * shadowTexel;
            vec3 b = vec3(-a.y, a.x, 0.0);
            return texture(map, place + a) + texture(map, place - a) + texture(map, place + b) + texture(map, place - b);
        }

        """;

    // Light is worked out for each vertex: the faces are flat, so pixels would only repeat the same sum.
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 uv;

        uniform mat4 toWorld, normalToWorld, toClip, toShadow;
        uniform vec4 tint;
        uniform vec3 eye, forward, toSun, sunColor, ambient, emission;
        uniform float gloss, shadowLift;

        out vec4 shade;
        out vec4 sunlightAndDepth;
        #ifdef Shadowed
        out vec3 shadowPlace;
        #endif
        #if defined(Textured) || defined(Disc)
        out vec2 place;
        #endif

        const vec3 skyBounce = vec3(0.98, 1.02, 1.1);
        const vec3 groundBounce = vec3(0.8, 0.78, 0.78);

        void main()
        {
            vec4 world = toWorld * vec4(position, 1.0);
            gl_Position = toClip * world;
            shade = color * tint;
            sunlightAndDepth = vec4(0.0, 0.0, 0.0, dot(world.xyz - eye, forward));
        #if defined(Textured) || defined(Disc)
            place = uv;
            vec2 glossAndGlow = vec2(gloss, 0.0);
        #else
            vec2 glossAndGlow = clamp(vec2(max(gloss, uv.x), uv.y), 0.0, 1.0);
        #endif
        #ifdef Lit
            vec3 n = mat3(normalToWorld) * normal;
            n *= inversesqrt(max(dot(n, n), 1e-20));
            vec3 toEye = normalize(eye - world.xyz);
            float facing = max(dot(n, toSun), 0.0);
            float glint = pow(max(dot(n, normalize(toSun + toEye)), 1e-4), 24.0);
            float grazing = 1.0 - max(dot(n, toEye), 0.0);
            vec3 around = ambient * mix(groundBounce, skyBounce, n.y * 0.5 + 0.5);
            vec3 sheen = around * (glossAndGlow.x * 0.25 * grazing * grazing * grazing);
            vec3 sunlight = sunColor * (shade.rgb * facing + glint * glossAndGlow.x * 0.5);
            sunlightAndDepth.rgb = sunlight * (1.0 - glossAndGlow.y);
            shade.rgb = mix(shade.rgb * around + sheen, shade.rgb, glossAndGlow.y);
        #endif
        #ifdef Shadowed
            shadowPlace = (toShadow * vec4(world.xyz + n * shadowLift, 1.0)).xyz;
        #endif
            shade.rgb += emission;
        }
        """;

    private const string FragmentSource = Finish.Source + ShadowTaps + """
        uniform vec3 fogColor;
        uniform vec2 fogRamp;
        uniform float covering;

        in vec4 shade;
        in vec4 sunlightAndDepth;
        #ifdef Shadowed
        uniform sampler2DShadow shadowMap;
        uniform vec2 shadowRamp;
        uniform float shadowStrength;
        in vec3 shadowPlace;
        #endif
        #if defined(Textured) || defined(Disc)
        uniform sampler2D picture;
        in vec2 place;
        #endif

        out vec4 result;

        void main()
        {
            float depth = sunlightAndDepth.w;
            float sun = 1.0;
        #ifdef Shadowed
            sun -= (1.0 - shadowTaps(shadowMap, shadowPlace) * 0.25) * shadowStrength * clamp(depth * shadowRamp.x + shadowRamp.y, 0.0, 1.0);
        #endif
            vec4 color = vec4(shade.rgb + sunlightAndDepth.rgb * sun, shade.a);
        #ifdef Textured
            vec4 texel = texture(picture, place);
            color *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
        #endif
        #ifdef Disc
            vec2 centered = place * 2.0 - 1.0;
            color.a *= 1.0 - smoothstep(0.2, 1.0, dot(centered, centered));
        #endif
            float fog = clamp(depth * fogRamp.x + fogRamp.y, 0.0, 1.0);
            color.rgb = finish(mix(min(color.rgb, 1.0), fogColor * covering, fog));
        #ifdef Blended
            result = vec4(color.rgb * color.a, color.a * covering);
        #else
            result = vec4(color.rgb, 1.0);
        #endif
        }
        """;
}
