// Lights a truck surface as the sprites are painted: a soft step into coloured shade, a sheen, a rim and one highlight.
#include "include/scene/color.glsl"
VARYING vec2 uv;
VARYING vec4 tint;
VARYING vec3 normal;
VARYING vec3 toEye;
VARYING vec3 halfway;
#ifdef _MAIN_LIGHT_SHADOWS
VARYING vec3 world;
#endif

#ifdef VERTEX
uniform vec4 _CameraPosition;
uniform vec3 _MainLightPosition;

void main()
{
    vec4 position = worldPosition();
    uv = inUv;
    tint = premultipliedTint();
    normal = mat3(_NormalToWorld) * inNormal;
    toEye = normalize(_CameraPosition.xyz - position.xyz * _CameraPosition.w);
    halfway = normalize(toEye + _MainLightPosition);
#ifdef _MAIN_LIGHT_SHADOWS
    world = position.xyz;
#endif
    gl_Position = _ViewProjection * position;
}
#else
#include "include/scene/shadow-map.glsl"
uniform vec4 _SHAr, _SHAg, _SHAb;
uniform sampler2D _Albedo;
uniform vec4 _Albedo_ST;
uniform vec3 _MainLightPosition, _MainLightColor, _TruckGlowColour;
uniform float _Gloss, _Sheltered, _SurfaceOpacity, _TruckGlowIntensity;

const vec3 shade = vec3(0.80, 0.78, 0.90);
const vec3 sunlight = vec3(1.0, 0.98, 0.92);

vec4 enamel(vec4 albedo)
{
    vec3 n = normalize(normal);
    float sun = dot(n, _MainLightPosition);
    float facing = dot(n, toEye);

    // Shade deepens the hue instead of only darkening it.
    vec3 fill = shade * (albedo.rgb * 0.3 + 0.7);
    float reached = 1.0;
#ifdef _MAIN_LIGHT_SHADOWS
    // Under a real sun there is also a sky, which colours what the sun does not reach.
    reached = max(shadowMapLight(world), _Sheltered);
    fill += vec4(n, 1.0) * mat3x4(_SHAr, _SHAg, _SHAb);
#endif
    vec3 light = mix(fill, vec3(0.96 + 0.07 * sun), smoothstep(-0.3, 0.3, sun) * reached);
    float sheen = smoothstep(0.93, 1.0, facing) * 0.3;
    float rim = (1.0 - smoothstep(0.05, 0.35, facing)) * 0.4;
    float highlight = smoothstep(0.974, 0.986, dot(n, halfway)) * 1.1 * reached;
    vec3 color = mix(albedo.rgb * light * (_MainLightColor * 0.5 + 0.5), sunlight * albedo.a, min(max(highlight, sheen + rim) * _Gloss, 1.0));
    return vec4(color + _TruckGlowColour * (_TruckGlowIntensity * albedo.a), albedo.a) * _SurfaceOpacity;
}
#endif
