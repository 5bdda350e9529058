#shader "Pellum/SceneryFilter"
#property _ColorAlphaMultiplier 1 1 1 1

#include "include/quad.glsl"

#pass Forward
#ifdef FRAGMENT
uniform vec4 _ColorAlphaMultiplier;
uniform sampler2D _MainTex;

void main()
{
    vec4 color = _ColorAlphaMultiplier;
    fragment = texture(_MainTex, uv) * tint * vec4(color.rgb * color.a, color.a);
}
#endif
