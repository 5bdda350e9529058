#include "include/scene-depth.glsl"

#ifdef VERTEX
void main() { gl_Position = _ViewProjection * worldPosition(); }
#else
void main() { fragment = sceneDepth(1.0); }
#endif
