// What lies between a surface and the picture: the fogs, the spatial vignette and, without post effects, the grade.
// A software rasteriser pays for both sides of every branch, so what few scenes use stands behind a keyword.
#include "include/scene/color.glsl"

uniform vec4 _CameraPosition;
uniform vec3 _MainLightPosition;
uniform vec4 _VignetteParams1;
uniform vec4 _VignetteParams2;
uniform float _VignetteOn;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform sampler2D _ShaderLut;
uniform float _ShaderLutOn;

#ifdef _FOG
uniform vec4 _FogPrimaryColor, _FogPrimaryDirectionalColor;
uniform vec4 _FogPrimaryDensityParams, _FogPrimaryLinearParams, _FogPrimaryLinearParams2;
uniform vec4 _FogSecondaryColor, _FogSecondaryDirectionalColor;
uniform vec4 _FogSecondaryDensityParams, _FogSecondaryLinearParams, _FogSecondaryLinearParams2;
uniform vec2 _FogDirectionalExponent;

// density: start, minus the camera's height above the fog's top, falloff, air at the camera over falloff.
// haze: start, the camera's height above the floor, 1 / reach, 1 / height.
float fogAmount(vec3 ray, float span, vec4 density, vec4 haze, float hazeDensity)
{
    float through = max(span - density.x, 0.0);
    float rise = ray.y * through / span;
    float riseInFog = density.y < 0.0 ? min(rise - density.y, 0.0) : rise;
    through *= density.y < 0.0 ? riseInFog / min(rise, -1e-4) : 1.0;

    // The mean, along the ray, of a density that halves with height.
    float halvings = max(density.z * riseInFog, -20.0);
    float mean = abs(halvings) > 0.01 ? (1.0 - exp2(-halvings)) / (0.6931 * halvings) : 1.0;
    float clear = exp2(-density.w * density.z * mean * through);

    float reach = clamp((span - haze.x) * min(haze.z, 1e4), 0.0, 1.0);
    float depth = 1.0 - clamp((haze.y + ray.y) * min(haze.w, 1e4), 0.0, 1.0);
    return 1.0 - clear * (1.0 - reach * depth * hazeDensity);
}

vec3 addFog(vec3 light, float amount, vec4 color, vec4 sunward, float towardsSun)
{
    vec4 fog = mix(color, sunward, towardsSun);
    return mix(light, toLinear(fog.rgb), amount * fog.a);
}
#endif

vec3 throughFog(vec3 light, vec3 ray)
{
    float span = max(length(ray), 1e-4);
#ifdef _FOG
    vec2 sunward = pow(vec2(max(dot(ray, _MainLightPosition) / span, 1e-4)), _FogDirectionalExponent);
    float amount = fogAmount(ray, span, _FogPrimaryDensityParams, _FogPrimaryLinearParams, _FogPrimaryLinearParams2.x);
    light = addFog(light, amount, _FogPrimaryColor, _FogPrimaryDirectionalColor, sunward.x);
#ifdef _RARE_EFFECTS
    amount = fogAmount(ray, span, _FogSecondaryDensityParams, _FogSecondaryLinearParams, _FogSecondaryLinearParams2.x);
    light = addFog(light, amount, _FogSecondaryColor, _FogSecondaryDirectionalColor, sunward.y);
#endif
#endif
#ifdef _RARE_EFFECTS
    light = mix(toLinear(_FogColor.rgb), light, exp2(-_FogParams.y * span));
#endif
    return light;
}

vec3 toPicture(vec3 light)
{
#ifdef _RARE_EFFECTS
    if (_ShaderLutOn > 0.0)
        return grade(_ShaderLut, light);
#endif
    return toSrgb(light);
}

// From the linear light that leaves a point of the world to its premultiplied colour in the picture.
vec4 throughAir(vec3 light, float alpha, vec3 world)
{
    if (_VignetteOn > 0.0)
    {
        float away = distance(world, _VignetteParams1.xyz) / _VignetteParams1.w;
        light *= mix(vec3(1.0), toLinear(_VignetteParams2.rgb), smoothstep(_VignetteParams2.a, 1.001, away));
    }
    return vec4(toPicture(throughFog(light, world - _CameraPosition.xyz)) * alpha, alpha);
}
