#shader "Pellum/Toon"
// Meshes painted like the sprites: a soft step into coloured shade, a body gradient, a rim and one crisp highlight.
#property _OutlineWidth 6
// With alpha 0, the outline takes the surface's own hue.
#property _OutlineColor 0 0 0 0
#property _RimColor 1 0.95 0.85 0.3
#property _Gloss 0.55
#property _Emission 0 0 0 0
#include "include/mesh.glsl"

#pass Forward
VARYING vec2 uv;
VARYING vec4 tint;
VARYING vec3 normal;
VARYING vec3 shade;
VARYING vec3 halfway;
VARYING float facing;
#ifdef _POINT_LIGHTS
VARYING vec3 world;
#endif

uniform vec3 _MainLightPosition;

#ifdef VERTEX
uniform vec4 _CameraPosition;
uniform vec3 _AmbientSky;
uniform vec3 _AmbientEquator;
uniform vec3 _AmbientGround;

void main()
{
    vec4 position = worldPosition();
    vec3 toEye = normalize(_CameraPosition.xyz - position.xyz * _CameraPosition.w);
    uv = mainUv();
    tint = premultipliedTint();
    normal = normalize(mat3(_NormalToWorld) * inNormal);
    shade = mix(_AmbientEquator, normal.y > 0.0 ? _AmbientSky : _AmbientGround, abs(normal.y));
    facing = dot(normal, toEye);
    halfway = normalize(toEye + _MainLightPosition);
#ifdef _POINT_LIGHTS
    world = position.xyz;
#endif
    gl_Position = _ViewProjection * position;
}
#else
uniform vec3 _MainLightColor;
uniform vec4 _RimColor;
uniform float _Gloss;
uniform vec3 _Emission;

#ifdef _POINT_LIGHTS
uniform vec4 _PointLightPosition0;
uniform vec4 _PointLightPosition1;
uniform vec3 _PointLightColor0;
uniform vec3 _PointLightColor1;

float pointLight(vec4 light, vec3 n)
{
    vec3 toLight = (light.xyz - world) * light.w;
    float fade = max(1.0 - dot(toLight, toLight), 0.0);
    return fade * fade * clamp(dot(n, toLight) * 4.0 + 0.5, 0.0, 1.0);
}
#endif

void main()
{
    vec4 albedo = texture(_MainTex, uv) * tint;
#ifdef _ALPHA_CLIP
    if (albedo.a < 0.5)
        discard;
#endif
    vec3 n = normalize(normal);
    float sun = dot(n, _MainLightPosition);
    float lit = smoothstep(-0.1, 0.3, sun);
    vec3 light = mix(shade, _MainLightColor * (0.94 + 0.1 * sun), lit);
#ifdef _POINT_LIGHTS
    light += _PointLightColor0 * pointLight(_PointLightPosition0, n) + _PointLightColor1 * pointLight(_PointLightPosition1, n);
#endif

    float rim = (1.0 - smoothstep(0.05, 0.38, facing)) * _RimColor.a;
    float highlight = smoothstep(0.972, 0.984, dot(n, halfway)) * _Gloss + max(sun - 0.6, 0.0) * 0.25;
    // Shade deepens the hue instead of only darkening it.
    vec3 color = albedo.rgb * light * mix(albedo.rgb * 0.35 + 0.65, vec3(1.0), lit);
    color = mix(color, _RimColor.rgb * albedo.a, rim);
    color = mix(color, _MainLightColor * albedo.a, highlight);
    fragment = vec4(color + _Emission * albedo.a, albedo.a);
}
#endif

#pass Forward
#include "include/outline.glsl"

#pass SceneDepth
#include "include/mesh-depth.glsl"

#pass SceneDepth
#include "include/outline-depth.glsl"
