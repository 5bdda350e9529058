// How much of the main light reaches a point, by the shadow map, the shadow mask and the light's cookie.
uniform vec3 _ShadowColor;

#include "include/scene/shadow-map.glsl"

#ifdef _SHADOW_MASK
uniform sampler2D _ShadowMaskTexture;
uniform mat4 _ShadowMaskMatrix;
uniform vec4 _ShadowMaskTransform;
uniform vec2 _ShadowMaskParams;

// The mask only softens and deepens the ground's shadows, so it never takes all of the light.
const float maskStrength = 0.5;

float shadowMaskLight(vec3 world)
{
    vec2 at = ((_ShadowMaskMatrix * vec4(world, 1.0)).xy * 0.5 + 0.5) * _ShadowMaskTransform.xy + _ShadowMaskTransform.zw;
    float faded = clamp((distance(world, _CameraPosition.xyz) - _ShadowMaskParams.x) / _ShadowMaskParams.y, 0.0, 1.0);
    float inside = float(min(at.x, at.y) > 0.0 && max(at.x, at.y) < 1.0);
    return mix(1.0, textureLod(_ShadowMaskTexture, at, 0.0).r, maskStrength * inside * (1.0 - faded));
}
#endif

uniform sampler2D _LightCookieTexture;
uniform mat4 _LightCookieMatrix;
uniform vec4 _MainLightExtraData;

float sunlightAt(vec3 world)
{
    float light = 1.0;
#ifdef _MAIN_LIGHT_SHADOWS
    light = shadowMapLight(world);
#endif
#ifdef _RARE_EFFECTS
    if (_MainLightExtraData.z > 0.0)
        light *= textureLod(_LightCookieTexture, fract((_LightCookieMatrix * vec4(world, 1.0)).xy * 0.5 + 0.5), 0.0).r;
#endif
    return light;
}

// The linear colour that the shadow mask multiplies a ground by.
vec3 maskTintAt(vec3 world)
{
#ifdef _SHADOW_MASK
    return mix(toLinear(_ShadowColor), vec3(1.0), shadowMaskLight(world));
#else
    return vec3(1.0);
#endif
}
