#shader "Pellum/Dissolve"
// Eats a truck part away behind a glowing edge as _Amount goes from -0.4 to 1, or, between two pictures, wipes from one
// to the other as it goes from 0 to 2.
#property _Albedo_ST 1 1 0 0
#property _TargetAlbedo_ST 1 1 0 0
#property _ExtraColor 1 0.8 0.25 1
#property _SurfaceOpacity 1
#property _Gloss 0.6
#property _Sheltered 0
#property _Amount -0.4
#property _Level 0
#include "include/mesh.glsl"

#pass Forward
#include "truck/enamel.glsl"
#ifndef VERTEX
uniform sampler2D _TargetAlbedo, _NoiseTex;
uniform vec4 _TargetAlbedo_ST, _ExtraColor;
uniform float _Amount, _Level;

const float edge = 0.4;

void main()
{
    float blotches = 0.5 + 0.25 * (sin(uv.x * 43.0 + 3.0 * sin(uv.y * 19.0)) + sin(uv.y * 37.0));
    float noise = blotches * texture(_NoiseTex, uv).r;
    vec4 albedo = texture(_Albedo, uv * _Albedo_ST.xy + _Albedo_ST.zw);
#ifdef _TEXTURE_SWAP
    vec4 target = texture(_TargetAlbedo, uv * _TargetAlbedo_ST.xy + _TargetAlbedo_ST.zw);
    fragment = enamel(mix(albedo, target, clamp(_Amount - noise, 0.0, 1.0)) * tint);
#else
    float left = noise - _Amount - _Level * (1.0 + edge);
    if (left <= 0.0)
        discard;
    vec4 lit = enamel(albedo * tint);
    fragment = mix(_ExtraColor * lit.a, lit, min(left / edge, 1.0));
#endif
}
#endif
