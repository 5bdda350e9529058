#shader "Hidden/Motion Blur"
#include "include/fullscreen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform mat4 _ViewProjection;
uniform vec3 _MotionBlurVelocityDirection;
uniform float _MotionBlurAmount, _RadialBlurLength, _MotionBlurIntensity;

const int taps = 6;
const float longestStreak = 0.05;
const float exposure = 1.0 / 60.0;

// There is no depth to go by, so everything is taken to be about as far away as the truck.
const float subjectDistance = 10.0;

// How far the picture slides here as the camera travels: outwards from where it heads, or sideways.
vec2 travelStreak()
{
    vec4 heading = _ViewProjection * vec4(_MotionBlurVelocityDirection, 0.0);
    vec2 slide = 0.5 * (heading.xy - (uv * 2.0 - 1.0) * heading.w) / subjectDistance;
    return slide * (exposure * _MotionBlurIntensity * sign(_MotionBlurAmount));
}

vec2 turnStreak()
{
    float zoom = length(vec3(_ViewProjection[0].x, _ViewProjection[1].x, _ViewProjection[2].x));
    return vec2(0.5 * zoom * radians(_RadialBlurLength) * _MotionBlurIntensity, 0.0);
}

vec4 smear(vec2 streak)
{
    streak *= longestStreak / max(length(streak), longestStreak);
#ifdef _MOTIONBLUR_STOCHASTIC
    float start = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
#else
    float start = 0.5;
#endif
    vec4 sum = vec4(0.0);
    for (int i = 0; i < taps; i++)
        sum += texture(_MainTex, uv + streak * ((float(i) + start) / float(taps) - 0.5));
    return sum / float(taps);
}
#endif

#pass RadialMotionBlur
#ifdef FRAGMENT
void main() { fragment = smear(travelStreak()); }
#endif

#pass RotationalMotionBlur
#ifdef FRAGMENT
void main() { fragment = smear(turnStreak()); }
#endif

#pass FragmentComposite
#ifdef FRAGMENT
uniform sampler2D _MotionBlurTex, _MotionBlurRotationalTex;

void main()
{
    float travel = length(travelStreak()), turn = length(turnStreak());
    fragment = mix(texture(_MotionBlurTex, uv), texture(_MotionBlurRotationalTex, uv), turn / max(travel + turn, 1e-6));
}
#endif
