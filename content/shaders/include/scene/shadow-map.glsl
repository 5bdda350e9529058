// How much of the main light the shadow map lets through to a point.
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
