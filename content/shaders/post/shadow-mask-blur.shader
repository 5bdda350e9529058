#shader "Pellum/ShadowMaskBlur"
// Four filtered taps around each texel; run twice, it is close to a Gaussian.
#include "include/fullscreen.glsl"

#pass Blur
#ifdef FRAGMENT
uniform sampler2D _MainTex;

void main()
{
    vec2 d = 0.9 / vec2(textureSize(_MainTex, 0));
    fragment = 0.25 * (texture(_MainTex, uv + d) + texture(_MainTex, uv - d)
        + texture(_MainTex, uv + vec2(d.x, -d.y)) + texture(_MainTex, uv + vec2(-d.x, d.y)));
}
#endif
