// The back faces, pushed out by a fixed number of layout pixels and painted a deep shade of the surface's own hue.
#requires _OutlineWidth
#cull Front

VARYING vec4 ink;

#ifdef VERTEX
uniform float _OutlineWidth;
uniform vec4 _OutlineColor;
uniform vec2 _LayoutSize;
uniform float _MarksMeshes;

void main()
{
    vec4 clip = _ViewProjection * worldPosition();
    vec4 step = _ViewProjection * vec4(mat3(_NormalToWorld) * inOutline, 0.0);
    vec2 outwards = (step.xy * clip.w - clip.xy * step.w) * _LayoutSize;
    clip.xy += outwards / max(length(outwards), 1e-6) * _OutlineWidth * 2.0 / _LayoutSize * clip.w;
    gl_Position = clip;

    // Squaring deepens the hue as it darkens, where scaling alone would turn cream into grey.
    vec3 surface = (inColor * _Color).rgb * textureLod(_MainTex, mainUv(), 3.0).rgb;
#ifdef REPAINT
    surface = REPAINT(surface);
#endif
    vec3 hue = surface / max(max(surface.r, surface.g), max(surface.b, 0.01));
    float paleness = min(min(hue.r, hue.g), hue.b);
    vec3 shade = surface * pow(hue + 1e-4, vec3(0.5 + 5.0 * paleness)) * 0.36 + vec3(0.03, 0.01, 0.04);
    ink = vec4(mix(shade, _OutlineColor.rgb, _OutlineColor.a), 1.0);
#ifdef FINISH_INK
    ink = FINISH_INK(ink, worldPosition().xyz);
#endif
    ink.a *= 1.0 - _MarksMeshes;
}
#elif defined(INK)
void main() { fragment = INK; }
#else
void main() { fragment = ink; }
#endif
