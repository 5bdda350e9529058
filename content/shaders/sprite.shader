#shader "Pellum/Sprite"
#property _Color 1 1 1 1

#include "include/quad.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;
uniform sampler2D _MainTex;

#ifdef _FADES
// A wash of colour and, in w, how much of the picture shows through it. All zeroes until someone sets it.
uniform vec4 _PreMultipliedTint;
#endif

#ifdef _MIXED
uniform sampler2D _SecondTex;
uniform sampler2D _ThirdTex;
uniform sampler2D _GlyphTex;

// The texels over which the glyphs' distance field runs from 0 to 1.
const float fieldRange = 18.0;

// A glyph's coordinates are in texels, so their slope says how many texels one pixel spans.
vec4 glyph(float edge, float softness)
{
    float field = textureLod(_GlyphTex, uv / vec2(textureSize(_GlyphTex, 0)), 0.0).r;
    float pixel = length(vec4(dFdx(uv), dFdy(uv))) * (0.75 / fieldRange);
    return vec4(clamp((field - edge) / (pixel + softness) + 0.5, 0.0, 1.0));
}

vec4 picture()
{
    if (style.x > 2.5)
        return glyph(style.y, style.z);

    vec4 texel;
    if (style.x < 0.5)
        texel = texture(_MainTex, uv);
    else if (style.x < 1.5)
        texel = texture(_SecondTex, uv);
    else
        texel = texture(_ThirdTex, uv);

    vec3 greyed = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), style.y);
    return vec4(mix(greyed, texel.aaa, style.z), texel.a);
}
#else
vec4 picture() { return texture(_MainTex, uv); }
#endif
#endif

#pass Forward
#ifdef FRAGMENT
void main()
{
    fragment = picture() * tint * vec4(_Color.rgb * _Color.a, _Color.a);
#ifdef _FADES
    // The wash is in linear light, of which the picture holds about the square root.
    if (_PreMultipliedTint.w < 1.0 && _PreMultipliedTint != vec4(0.0))
    {
        vec4 light = fragment * fragment;
        fragment.rgb = sqrt(light.rgb * _PreMultipliedTint.w + _PreMultipliedTint.rgb * light.a);
    }
#endif
#ifdef _ALPHA_CLIP
    if (fragment.a < 0.5)
        discard;
#endif
}
#endif

#pass SceneDepth
#include "include/scene-depth.glsl"
#ifdef FRAGMENT
void main() { fragment = sceneDepth(picture().a * tint.a * _Color.a); }
#endif
