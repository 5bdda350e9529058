// An outline is as near as its mesh, or the depth of field would smear it into the background.
#include "include/scene-depth.glsl"
#define INK sceneDepth(1.0)
#include "include/outline.glsl"
