#shader "Pellum/Unlit"
#property _OutlineWidth 0
#property _OutlineColor 0 0 0 0
#include "include/mesh.glsl"

#pass Forward
VARYING vec2 uv;
VARYING vec4 tint;

#ifdef VERTEX
void main()
{
    uv = mainUv();
    tint = premultipliedTint();
    gl_Position = _ViewProjection * worldPosition();
}
#else
void main()
{
    fragment = texture(_MainTex, uv) * tint;
#ifdef _ALPHA_CLIP
    if (fragment.a < 0.5)
        discard;
#endif
}
#endif

#pass Forward
#include "include/outline.glsl"

#pass SceneDepth
#include "include/mesh-depth.glsl"

#pass SceneDepth
#include "include/outline-depth.glsl"
