// Batched quads: their positions are already in the world, and their colours premultiplied.
#queue 3000
#blend Premultiplied
#cull Off
#zwrite Off

VARYING vec2 uv;
VARYING vec4 tint;
flat VARYING vec3 style;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec4 inStyle;
uniform mat4 _ViewProjection;

void main()
{
#ifdef KEEP_POSITION
    KEEP_POSITION(inPosition);
#endif
    uv = inUv;
    tint = inColor;
    style = vec3(inStyle.x * 255.0, inStyle.yz);
    gl_Position = _ViewProjection * vec4(inPosition, 1.0);
}
#endif
