// Paint from a tint table: x says whether the material takes it, y which entry, of two rows each.
uniform vec2 _Tint;
uniform sampler2D _TintLUT;
uniform float _GradientAge;

vec3 repaint(vec3 surface)
{
    if (_Tint.x == 0.0)
        return surface;

    float row = (2.0 * _Tint.y + 1.0) / float(textureSize(_TintLUT, 0).y);
    vec3 paint = textureLod(_TintLUT, vec2(luminance(surface), row), 0.0).rgb;
    vec3 weathered = luminance(paint) * vec3(0.86, 0.78, 0.68);
    return mix(paint, weathered, clamp(_GradientAge, 0.0, 1.0));
}
