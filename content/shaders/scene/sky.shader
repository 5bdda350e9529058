#shader "Pellum/Sky"
// The inside of the sky sphere, behind everything else.
#include "include/mesh.glsl"

#pass Forward
#cull Off
#zwrite Off
VARYING vec2 uv;
VARYING vec3 direction;

#ifdef VERTEX
uniform vec4 _SkyUVTransform;

void main()
{
    uv = inUv * _SkyUVTransform.xy + _SkyUVTransform.zw;
    direction = inPosition;
    gl_Position = _ViewProjection * worldPosition();
    gl_Position.z = gl_Position.w * 0.999999;
}
#else
#include "include/scene/air.glsl"
#include "include/scene/cube.glsl"
uniform sampler2D _SkyMap0, _SkyCube0;
uniform vec3 _SkyMap0_Tint, _SkyCube0_Tint;
uniform float _SkyFogDistance;

void main()
{
#ifdef _SKY_CUBE
    vec3 color = cubeColor(_SkyCube0, direction) * _SkyCube0_Tint;
#else
    vec3 color = textureLod(_SkyMap0, vec2(fract(uv.x), uv.y), 0.0).rgb * _SkyMap0_Tint;
#endif
    fragment = vec4(toPicture(throughFog(toLinear(color), normalize(direction) * _SkyFogDistance)), 1.0);
}
#endif
