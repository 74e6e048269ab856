namespace MechShift.Engine.Raylib.Rendering;

/// <summary>The GLSL 330 programs of the renderer.</summary>
/// <remarks>
/// Attribute locations are fixed to raylib's defaults so that one uploaded mesh works with the per-object
/// and the instanced program alike; the instance matrix sits at 8–11, clear of the skinning attributes.
/// </remarks>
internal static class ShaderSources
{
    // Lighting and the texture transform are per vertex (exact for the flat faces most models are made of, and
    // far cheaper on a software rasteriser); fog stays per pixel, as ground planes span hundreds of metres.
    private const string Attributes = @"#version 330
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColor;
uniform vec4 uvTilingOffset; uniform float flipV;
uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform float unlit;
out vec3 fragPos; out vec2 fragUV; out vec4 fragColor; out vec3 fragLight;
void Surface(vec3 world, vec3 normal) {
    fragPos = world; fragColor = vertexColor;
    vec2 uv = vertexTexCoord * uvTilingOffset.xy + uvTilingOffset.zw;
    fragUV = flipV > 0.5 ? vec2(uv.x, 1.0 - uv.y) : uv;
    vec3 n = normalize(normal);
    fragLight = unlit > 0.5 ? vec3(1.0) : ambient * (0.9 + 0.3 * n.y) + lightColor * max(dot(n, -lightDir), 0.0);
}
";

    public const string LitVertex = Attributes + @"
uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
void main() {
    Surface((matModel * vec4(vertexPosition, 1.0)).xyz, (matNormal * vec4(vertexNormal, 0.0)).xyz);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    // An instance's colour rides in the bottom row of its matrix, which an affine transform leaves unused.
    public const string InstancedVertex = Attributes + @"
layout(location = 8) in mat4 instanceTransform;
uniform mat4 mvp;
void main() {
    mat4 m = instanceTransform;
    vec3 tint = vec3(m[0][3], m[1][3], m[2][3]);
    m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
    vec4 world = m * vec4(vertexPosition, 1.0);
    Surface(world.xyz, mat3(m) * vertexNormal);
    fragColor *= vec4(tint, 1.0);
    gl_Position = mvp * world;
}";

    /// <summary>The lit surface shader; only the dissolving variant can discard, since a discard anywhere costs
    /// the software rasteriser its early depth test for every surface drawn with the program.</summary>
    public static string LitFragment(bool dissolve) => LitFragmentSource.Replace("//DISSOLVE", dissolve ? Dissolve : "");

    private const string Dissolve = @"
    float n3 = 0.65 * noise(fragPos * 1.7) + 0.35 * noise(fragPos * 5.3);
    if (n3 < burn) discard;
    col = mix(col, vec3(4.0, 1.3, 0.2), smoothstep(burn + 0.08, burn, n3));";

    private const string LitFragmentSource = @"#version 330
in vec3 fragPos; in vec2 fragUV; in vec4 fragColor; in vec3 fragLight;
uniform sampler2D texture0; uniform vec4 colDiffuse;
uniform vec3 viewPos; uniform vec3 fogColor; uniform vec2 fogRange;
uniform float burn; uniform float visibility;
out vec4 finalColor;
float hash(vec3 p) { p = fract(p * 0.3183099 + 0.1); p *= 17.0; return fract(p.x * p.y * p.z * (p.x + p.y + p.z)); }
float noise(vec3 x) {
    vec3 i = floor(x); vec3 f = fract(x); f = f * f * (3.0 - 2.0 * f);
    return mix(mix(mix(hash(i), hash(i + vec3(1,0,0)), f.x), mix(hash(i + vec3(0,1,0)), hash(i + vec3(1,1,0)), f.x), f.y),
               mix(mix(hash(i + vec3(0,0,1)), hash(i + vec3(1,0,1)), f.x), mix(hash(i + vec3(0,1,1)), hash(i + vec3(1,1,1)), f.x), f.y), f.z);
}
void main() {
    vec4 albedo = texture(texture0, fragUV) * colDiffuse * fragColor;
    vec3 col = albedo.rgb * fragLight;
    //DISSOLVE
    if (fogRange.y > fogRange.x) {
        float f = clamp((length(viewPos - fragPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        col = mix(col, fogColor, f);
    }
    finalColor = vec4(col, albedo.a * visibility);
}";

    public const string SkyVertex = @"#version 330
layout(location = 0) in vec3 vertexPosition;
uniform mat4 matView; uniform mat4 matProjection; uniform float rotation;
out vec3 dir;
void main() {
    float c = cos(rotation), s = sin(rotation);
    dir = vec3(c * vertexPosition.x - s * vertexPosition.z, vertexPosition.y, s * vertexPosition.x + c * vertexPosition.z);
    gl_Position = (matProjection * mat4(mat3(matView)) * vec4(vertexPosition, 1.0)).xyww;
}";

    public const string SkyFragment = @"#version 330
in vec3 dir;
uniform vec3 zenith; uniform vec3 horizon; uniform vec3 ground; uniform vec3 sunDir; uniform vec3 sunColor;
uniform float sunSize; uniform float exposure;
out vec4 finalColor;
void main() {
    vec3 d = normalize(dir);
    float h = d.y;
    vec3 col = h > 0.0 ? mix(horizon, zenith, pow(h, 0.55)) : mix(horizon, ground, smoothstep(0.0, 0.6, -h));
    float sun = max(dot(d, -sunDir), 0.0);
    if (sunSize > 0.0) {
        col += sunColor * (smoothstep(cos(sunSize * 0.5), cos(sunSize * 0.4), sun) * 2.0 + pow(sun, 12.0) * 0.3);
    }
    finalColor = vec4(clamp(col * exposure, 0.0, 1.0), 1.0);
}";

    /// <summary>Radial fill of an interface image: keeps the part of the sweep from twelve o'clock below the fill.</summary>
    public const string RadialFillFragment = @"#version 330
in vec2 fragTexCoord; in vec4 fragColor;
uniform sampler2D texture0; uniform vec4 colDiffuse; uniform float fill; uniform float clockwise; uniform vec4 region;
out vec4 finalColor;
void main() {
    vec2 c = (fragTexCoord - region.xy) / region.zw - 0.5;
    if (clockwise < 0.5) c.x = -c.x;
    float t = fract(atan(c.x, -c.y) / 6.2831853 + 1.0);
    if (t > fill) discard;
    finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
}";
}
