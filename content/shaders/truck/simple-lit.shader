#shader "Pellum/SimpleLit"
// The truck's enamel: the toon look with tint tables, a wrap pattern and the upgrade glow, cheap enough to fill the view.
#property _OutlineWidth 6
#property _OutlineColor 0 0 0 0
#property _Albedo_ST 1 1 0 0
#property _DecalTilingOffset 1 1 0 0
#property _ColorAlphaMultiplier 1 1 1 1
#property _SurfaceOpacity 1
#property _Gloss 0.6
#property _Sheltered 0
#property _Tint 0 0
#property _CastsShadows 1
#include "include/mesh.glsl"

#pass Forward
#include "truck/enamel.glsl"
#ifndef VERTEX
#include "include/scene/paint.glsl"
uniform sampler2D _Decals;
uniform vec4 _DecalTilingOffset, _ColorAlphaMultiplier;
uniform float _MarksMeshes;

void main()
{
    vec4 albedo = tint;
#ifdef _PAINTED
    albedo *= texture(_Albedo, uv * _Albedo_ST.xy + _Albedo_ST.zw);
#endif
#ifdef _TINTED
    albedo.rgb = repaint(straight(albedo)) * albedo.a;
#endif
#ifdef _PATTERNED
    // The pattern is grey, and takes its colours from the second of the table's three entries.
    vec4 pattern = texture(_Decals, uv * _DecalTilingOffset.xy + _DecalTilingOffset.zw);
    vec3 ink = textureLod(_TintLUT, vec2(straight(pattern).g, 0.5), 0.0).rgb;
    albedo.rgb = mix(albedo.rgb, ink * albedo.a, pattern.a);
#endif
    fragment = enamel(albedo) * _ColorAlphaMultiplier;
    fragment.a *= 1.0 - _MarksMeshes;
}
#endif

#pass Forward
#ifdef VERTEX
#include "include/scene/color.glsl"
#include "include/scene/paint.glsl"
#define REPAINT(surface) repaint(surface)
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
