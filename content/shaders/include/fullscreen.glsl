// A pass that covers its whole target.
#cull Off
#ztest Always
#zwrite Off

VARYING vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;

void main()
{
    uv = inUv;
    gl_Position = vec4(inPosition, 1.0);
}
#endif
