#shader "Hidden/Color Grade"
// Grades a camera's image on its way into the picture.
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
#include "include/scene/color.glsl"
uniform sampler2D _MainTex, _InternalLut;

void main()
{
    // Where nothing covers the picture, there is only added light, which stays as it is.
    vec4 image = texture(_MainTex, uv);
    vec3 covered = min(image.rgb, image.a);
    fragment = vec4(grade(_InternalLut, toLinear(straight(vec4(covered, image.a)))) * image.a + image.rgb - covered, image.a);
}
#endif

#pass Copy

#pass Overlay
#blend Premultiplied
