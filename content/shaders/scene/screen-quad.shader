#shader "Pellum/Screen Quad"
// A picture on a quad whose corners are given in device coordinates, behind everything solid.
#property _Color 1 1 1 1
#include "include/fullscreen.glsl"

#pass Forward
#blend Premultiplied
#ztest LessEqual
#ifdef FRAGMENT
uniform vec4 _Color;
uniform sampler2D _MainTex;

void main() { fragment = texture(_MainTex, uv) * vec4(_Color.rgb * _Color.a, _Color.a); }
#endif
