#shader "Pellum/SmoothEdges"
// Copies a camera's image, blending along the edges of the meshes: in and beside the pixels left without alpha.
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;

const vec3 luma = vec3(0.3, 0.59, 0.11);
const float faintestEdge = 0.05;
const float longestReach = 3.0;

vec4 beside(vec2 pixels) { return textureLod(_MainTex, uv + pixels / vec2(textureSize(_MainTex, 0)), 0.0); }

vec3 smoothed(vec3 color, float rising)
{
    float falling = dot(beside(vec2(0.5, -0.5)).rgb - beside(vec2(-0.5, 0.5)).rgb, luma);
    vec2 along = vec2(falling - rising, rising + falling);
    if (length(along) < faintestEdge)
        return color;

    // The flatter an edge runs, the longer its steps are.
    along = normalize(along);
    along *= min(0.5 / max(min(abs(along.x), abs(along.y)), 1e-3), longestReach);
    return (beside(along) + beside(-along) + beside(along * 0.35) + beside(along * -0.35)).rgb * 0.25;
}

void main()
{
    vec4 above = beside(vec2(0.5));
    vec4 below = beside(vec2(-0.5));
    vec3 color = texelFetch(_MainTex, ivec2(uv * vec2(textureSize(_MainTex, 0))), 0).rgb;
    if (above.a + below.a < 1.8)
        color = smoothed(color, dot(above.rgb - below.rgb, luma));
    fragment = vec4(color, 1.0);
}
#endif

#pass Copy
