#shader "Pellum/Lit"
// The toon look in linear light, with shadows, fog, tint tables and the other published globals.
#property _OutlineWidth 5
#property _OutlineColor 0 0 0 0
#property _RimColor 1 0.95 0.85 0.3
#property _Gloss 0.55
#property _Emission 0 0 0 0
#property _Tint 0 0
// How much it gleams like cloth, lets the sun through and mirrors the reflection cube.
#property _Sheen 0
#property _Translucency 0
#property _Reflectivity 0
#property _CastsShadows 1
#include "include/mesh.glsl"

#pass Forward
#include "include/scene/air.glsl"
VARYING vec2 uv;
VARYING vec4 tint;
VARYING vec3 normal;
VARYING vec3 world;
VARYING vec3 toEye;
VARYING vec3 halfway;
VARYING vec3 shade;

#ifdef VERTEX
uniform vec3 _AmbientSky, _AmbientEquator, _AmbientGround;
uniform vec4 _SHAr, _SHAg, _SHAb, _SHBr, _SHBg, _SHBb, _SHC;

vec3 probeLight(vec3 n)
{
    vec4 first = vec4(n, 1.0), second = n.xyzz * n.yzzx;
    vec3 light = first * mat3x4(_SHAr, _SHAg, _SHAb) + second * mat3x4(_SHBr, _SHBg, _SHBb);
    return max(light + _SHC.rgb * (n.x * n.x - n.y * n.y), 0.0);
}

void main()
{
    world = worldPosition().xyz;
    uv = mainUv();
    tint = premultipliedTint();
    normal = normalize(mat3(_NormalToWorld) * inNormal);
    toEye = normalize(_CameraPosition.xyz - world * _CameraPosition.w);
    halfway = normalize(toEye + _MainLightPosition);
    shade = toLinear(mix(_AmbientEquator, normal.y > 0.0 ? _AmbientSky : _AmbientGround, abs(normal.y))) + probeLight(normal);
    gl_Position = _ViewProjection * vec4(world, 1.0);
}
#else
#include "include/scene/shadows.glsl"
#include "include/scene/paint.glsl"
#include "include/scene/cube.glsl"
uniform vec3 _MainLightColor, _Emission, _RimLightGlobalOffset, _TruckGlowColour, _SpecCube0_Tint;
uniform vec4 _RimColor, _RimLightGlobalColor, _SheenGlobalParams;
uniform float _Gloss, _Sheen, _Translucency, _Reflectivity, _TruckGlowIntensity;
uniform sampler2D _SpecCube0;

#ifdef _POINT_LIGHTS
uniform vec4 _PointLightPosition0, _PointLightPosition1;
uniform vec3 _PointLightColor0, _PointLightColor1;
uniform mat4 _AdditionalLightExtraData;

float pointLight(vec4 light, vec3 n, float translucency)
{
    vec3 toLight = (light.xyz - world) * light.w;
    float fade = max(1.0 - dot(toLight, toLight), 0.0);
    return fade * fade * max(clamp(dot(n, toLight) * 4.0 + 0.5, 0.0, 1.0), _Translucency * translucency);
}
#endif

vec3 lightOn(vec3 n, float sun, float sunlight)
{
    float lit = max(smoothstep(-0.1, 0.3, sun) * sunlight, min(_Translucency * _MainLightExtraData.y, 1.0));
    vec3 light = mix(shade, _MainLightColor * (0.75 + 0.33 * sun), lit);
#ifdef _POINT_LIGHTS
    light += _PointLightColor0 * pointLight(_PointLightPosition0, n, _AdditionalLightExtraData[0].y);
    light += _PointLightColor1 * pointLight(_PointLightPosition1, n, _AdditionalLightExtraData[1].y);
#endif
    return light;
}

vec3 withEdgeLight(vec3 color, vec3 n)
{
    float facing = dot(n, toEye);
    float side = clamp(0.7 + dot(n, _RimLightGlobalOffset), 0.0, 1.5);
    float rim = (1.0 - smoothstep(0.05, 0.42, facing)) * side * _RimColor.a * _RimLightGlobalColor.a;
    color = mix(color, toLinear(_RimColor.rgb * _RimLightGlobalColor.rgb), min(rim, 1.0));

    float away = 1.0 - clamp(facing, 0.0, 1.0);
    color += _SheenGlobalParams.rgb * _Sheen * mix(away, away * away * away * away, _SheenGlobalParams.a);
    return color + _TruckGlowColour * (_Tint.x * _TruckGlowIntensity * (0.35 + away));
}

void main()
{
    vec4 albedo = texture(_MainTex, uv) * tint;
    vec3 n = normalize(normal);
    float sun = dot(n, _MainLightPosition);
    float sunlight = sunlightAt(world);
    vec3 light = lightOn(n, sun, sunlight);

#ifdef _GROUND
    vec3 color = toLinear(straight(albedo)) * light * maskTintAt(world);
#else
    vec3 color = withEdgeLight(toLinear(repaint(straight(albedo))) * light, n);
    float highlight = smoothstep(0.972, 0.984, dot(n, halfway)) * 0.7 + max(sun - 0.6, 0.0) * 0.15;
    color = mix(color, _MainLightColor, highlight * _Gloss * sunlight);
#endif
#ifdef _RARE_EFFECTS
    color = mix(color, toLinear(cubeColor(_SpecCube0, reflect(-toEye, n)) * _SpecCube0_Tint), _Reflectivity);
#endif
    fragment = throughAir(color + toLinear(_Emission), albedo.a, world);
}
#endif

#pass Forward
#ifdef VERTEX
#include "include/scene/air.glsl"
#include "include/scene/paint.glsl"
#define REPAINT(surface) repaint(surface)
#define FINISH_INK(ink, world) throughAir(toLinear(ink.rgb), 1.0, world)
#endif
#include "include/outline.glsl"

#pass SceneDepth
#include "include/mesh-depth.glsl"

#pass SceneDepth
#include "include/outline-depth.glsl"

#pass ShadowCaster
#include "include/scene/shadow-caster.glsl"

#pass ShadowMask
#include "include/scene/mask-caster.glsl"
#ifdef VERTEX
void main() { gl_Position = _ViewProjection * worldPosition(); }
#else
void main() { fragment = vec4(0.0); }
#endif
