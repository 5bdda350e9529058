// Looks a direction up in a cube map whose six faces lie side by side.
vec3 cubeColor(sampler2D faces, vec3 direction)
{
    vec3 size = abs(direction);
    int axis = size.z > max(size.x, size.y) ? 2 : (size.y > size.x ? 1 : 0);
    vec3 hit = direction / direction[axis];
    vec2 point = vec2(axis == 0 ? hit.z : hit.x, axis == 1 ? hit.z : hit.y) * 0.5 + 0.5;
    float margin = 0.5 / float(textureSize(faces, 0).y);
    float face = float(2 * axis) + (direction[axis] < 0.0 ? 1.0 : 0.0);
    return textureLod(faces, vec2((face + clamp(point.x, margin, 1.0 - margin)) / 6.0, point.y), 0.0).rgb;
}
