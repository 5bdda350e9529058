#shader "Pellum/Blit"
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;

void main() { fragment = texture(_MainTex, uv); }
#endif

// Replaces the target.
#pass Copy

// Lies over the target.
#pass Overlay
#blend Premultiplied
