#shader "Hidden/Depth Of Field"
// Blurred images carry their colour multiplied by how blurred it is, so that what is sharp never bleeds into them.
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex, _SceneDepthTex, _DofCocNearTex;
uniform float _CameraFocalLength, _CameraFocusDistance, _CameraApertureNormalized;
uniform float _RcpMaxFarCoC, _RcpMaxNearCoC, _DofClamp;

const vec2 across = vec2(1.0, 0.0), upwards = vec2(0.0, 1.0);
const float widestBlur = 13.0;
const int reach = 3;

// The circle of confusion as a fraction of the picture's height; negative nearer than the focus.
float confusion(vec2 at)
{
    float depth = texture(_SceneDepthTex, at).r;
    float beyond = depth > 0.0 ? 1.0 - _CameraFocusDistance / depth : 1.0;
    return _CameraApertureNormalized * _CameraFocalLength * beyond / max(_CameraFocusDistance - _CameraFocalLength, 1e-4);
}

float farBlur(vec2 at)
{
#ifdef _DOF_NEAR_FIELD_MODE_COMBINED
    return min(abs(confusion(at)) * _RcpMaxFarCoC, 1.0);
#else
    return clamp(confusion(at) * _RcpMaxFarCoC, 0.0, 1.0);
#endif
}

float nearBlur(vec2 at) { return clamp(-confusion(at) * _RcpMaxNearCoC, 0.0, 1.0); }

// Below a texel or so of blur the sharp picture is the better one.
float share(float blur) { return smoothstep(0.4, 1.6, blur * widestBlur); }

vec4 weighted(float blur) { return min(texture(_MainTex, uv), _DofClamp) * share(blur); }

vec2 tapAt(vec2 axis, float blur, int i)
{
    vec2 stride = axis * blur * widestBlur / float(2 * reach + 1) / vec2(textureSize(_MainTex, 0));
    return uv + stride * float(i);
}

vec4 blurred(vec2 axis, float blur)
{
    vec4 sum = vec4(0.0);
    for (int i = -reach; i <= reach; i++)
        sum += texture(_MainTex, tapAt(axis, blur, i));
    return sum / float(2 * reach + 1);
}
#endif

#pass DownSampleFar
#ifdef FRAGMENT
// A texel on the edge of something sharp holds some of its colour, which must not spread.
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_SceneDepthTex, 0)), other = vec2(texel.x, -texel.y);
    fragment = weighted(min(min(farBlur(uv + texel), farBlur(uv - texel)), min(farBlur(uv + other), farBlur(uv - other))));
}
#endif

#pass BlurAxis1
#ifdef FRAGMENT
void main() { fragment = blurred(across, farBlur(uv)); }
#endif

#pass BlurAxis2
#ifdef FRAGMENT
// Takes the neighbours' weights out again, and leaves this texel's own share for the composite.
void main()
{
    float blur = farBlur(uv);
    vec4 sum = blurred(upwards, blur);
    fragment = sum / max(sum.a, 0.1) * share(blur);
}
#endif

#pass Composite
#blend Premultiplied
#ifdef FRAGMENT
uniform sampler2D _DofFarBlurTex, _DofNearBlurTex;

void main()
{
    fragment = texture(_DofFarBlurTex, uv);
#ifdef _DOF_NEAR_FIELD_MODE_SOFT_EDGE
    vec4 near = texture(_DofNearBlurTex, uv);
    fragment = near + fragment * (1.0 - near.a);
#endif
}
#endif

#pass DownSampleNear
#ifdef FRAGMENT
void main() { fragment = weighted(nearBlur(uv)); }
#endif

#pass GrowCoCAxis1
#ifdef FRAGMENT
void main()
{
    float most = 0.0;
    for (int i = -reach; i <= reach; i++)
        most = max(most, nearBlur(tapAt(across, 1.0, i)));
    fragment = vec4(most);
}
#endif

#pass GrowCoCAxis2
#ifdef FRAGMENT
void main()
{
    float most = 0.0;
    for (int i = -reach; i <= reach; i++)
        most = max(most, texture(_MainTex, tapAt(upwards, 1.0, i)).r);
    fragment = vec4(most);
}
#endif

#pass BlurNearAxis1
#ifdef FRAGMENT
void main() { fragment = blurred(across, texture(_DofCocNearTex, uv).r); }
#endif

#pass BlurNearAxis2
#ifdef FRAGMENT
// Solid up to the thing's outline, so that its sharp edge does not show through, and fading beyond it.
void main()
{
    vec4 sum = blurred(upwards, texture(_DofCocNearTex, uv).r);
    fragment = sum / max(sum.a, 0.5);
}
#endif
