// How much of the main light reaches a point, by the shadow map, the shadow mask and the light's cookie.
uniform vec3 _ShadowColor;

#ifdef _MAIN_LIGHT_SHADOWS
uniform sampler2DShadow _MainLightShadowmapTexture;
uniform mat4 _MainLightWorldToShadow[5];
uniform vec4 _MainLightShadowParams;
uniform vec2 _MainLightShadowOffset0, _MainLightShadowOffset1, _MainLightShadowOffset2, _MainLightShadowOffset3;
uniform vec3 _CascadeShadowSplitSpheres0, _CascadeShadowSplitSpheres1;
uniform vec3 _CascadeShadowSplitSpheres2, _CascadeShadowSplitSpheres3;
uniform vec4 _CascadeShadowSplitSphereRadii;

int cascadeAt(vec3 world)
{
#ifdef _MAIN_LIGHT_SHADOWS_CASCADE
    vec3 a = world - _CascadeShadowSplitSpheres0, b = world - _CascadeShadowSplitSpheres1;
    vec3 c = world - _CascadeShadowSplitSpheres2, d = world - _CascadeShadowSplitSpheres3;
    bvec4 inside = lessThan(vec4(dot(a, a), dot(b, b), dot(c, c), dot(d, d)), _CascadeShadowSplitSphereRadii);
    return inside.x ? 0 : inside.y ? 1 : inside.z ? 2 : inside.w ? 3 : 4;
#else
    return 0;
#endif
}

float shadowTap(vec3 at, vec2 offset) { return textureLod(_MainLightShadowmapTexture, vec3(at.xy + offset, at.z), 0.0); }

float shadowMapLight(vec3 world)
{
    vec3 at = (_MainLightWorldToShadow[cascadeAt(world)] * vec4(world, 1.0)).xyz;
    if (min(at.x, at.y) <= 0.0 || max(at.x, at.y) >= 1.0)
        return 1.0;

    // What lies beyond the far plane is still behind the casters.
    at.z = min(at.z, 0.9999);
#ifdef _SHADOWS_SOFT
    float light = 0.25 * (shadowTap(at, _MainLightShadowOffset0) + shadowTap(at, _MainLightShadowOffset1)
        + shadowTap(at, _MainLightShadowOffset2) + shadowTap(at, _MainLightShadowOffset3));
#else
    float light = shadowTap(at, vec2(0.0));
#endif
    return mix(1.0, light, _MainLightShadowParams.x);
}
#endif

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
