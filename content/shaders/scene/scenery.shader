#shader "Pellum/Scenery"
// Sprites that stand in a 3D scene. Their light is painted in, so they only take on the air and, as ground, shadows.
#property _Color 1 1 1 1
#property _CastsShadows 0
VARYING vec3 world;
#define KEEP_POSITION(position) world = position
#include "include/quad.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;
uniform sampler2D _MainTex;

vec4 picture() { return texture(_MainTex, uv) * tint * vec4(_Color.rgb * _Color.a, _Color.a); }

void castSilhouette()
{
    if (picture().a < 0.5)
        discard;
    fragment = vec4(0.0);
}
#endif

#pass Forward
#ifdef FRAGMENT
#include "include/scene/air.glsl"
#include "include/scene/shadows.glsl"

void main()
{
    vec4 color = picture();
    vec3 light = toLinear(straight(color));
#ifdef _GROUND
    light *= mix(toLinear(_ShadowColor), vec3(1.0), sunlightAt(world)) * maskTintAt(world);
#endif
    fragment = throughAir(light, color.a, world);
}
#endif

#pass SceneDepth
#include "include/scene-depth.glsl"
#ifdef FRAGMENT
void main() { fragment = sceneDepth(picture().a); }
#endif

#pass ShadowCaster
#requires _CastsShadows
#zwrite On
#ifdef FRAGMENT
void main() { castSilhouette(); }
#endif

#pass ShadowMask
#include "include/scene/mask-caster.glsl"
#ifdef FRAGMENT
void main() { castSilhouette(); }
#endif
