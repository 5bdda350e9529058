// Draws a mesh into the shadow map, pushed back from the light so that it does not shade itself.
#requires _CastsShadows
#ifdef VERTEX
uniform vec2 _ShadowBias;
uniform vec3 _LightDirection;

void main()
{
    vec3 n = normalize(mat3(_NormalToWorld) * inNormal);
    float grazing = 1.0 - clamp(dot(n, _LightDirection), 0.0, 1.0);
    vec3 biased = worldPosition().xyz - _LightDirection * _ShadowBias.x - n * (grazing * _ShadowBias.y);
    gl_Position = _ViewProjection * vec4(biased, 1.0);
}
#else
void main() { fragment = vec4(0.0); }
#endif
