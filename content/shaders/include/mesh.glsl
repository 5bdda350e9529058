// What every mesh shader is given.
#property _Color 1 1 1 1
#property _MainTex_ST 1 1 0 0

uniform vec4 _Color;
uniform sampler2D _MainTex;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec3 inNormal;
layout(location = 4) in vec3 inOutline;
uniform mat4 _ObjectToWorld;
uniform mat4 _NormalToWorld;
uniform mat4 _ViewProjection;
uniform vec4 _MainTex_ST;

vec4 worldPosition() { return _ObjectToWorld * vec4(inPosition, 1.0); }

vec2 mainUv() { return inUv * _MainTex_ST.xy + _MainTex_ST.zw; }

vec4 premultipliedTint()
{
    vec4 color = inColor * _Color;
    return vec4(color.rgb * color.a, color.a);
}
#endif
