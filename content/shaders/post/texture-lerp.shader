#shader "Hidden/Volume Blending/Texture2D Lerp"
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Interp;

void blendTowards(vec4 target) { fragment = mix(texture(_MainTex, uv), target, _Interp); }
#endif

#pass ToTexture
#ifdef FRAGMENT
uniform sampler2D _To;

void main() { blendTowards(texture(_To, uv)); }
#endif

#pass ToColor
#ifdef FRAGMENT
uniform vec4 _TargetColor;

void main() { blendTowards(_TargetColor); }
#endif

#pass ToNeutralStrip
#ifdef FRAGMENT
#include "include/scene/color.glsl"

// The strip's height, half a texel across and up, and height / (height - 1).
uniform vec4 _Lut2D_Params;

void main()
{
    float slice = floor(uv.x * _Lut2D_Params.x);
    vec2 at = uv - _Lut2D_Params.yz;
    vec3 encoded = vec3(at.x * _Lut2D_Params.x - slice, at.y, slice / _Lut2D_Params.x) * _Lut2D_Params.w;
    blendTowards(vec4(clamp(toSrgb(logCToLinear(encoded)), 0.0, 1.0), 1.0));
}
#endif
