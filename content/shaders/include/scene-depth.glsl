// For passes that record how far from the camera each solid pixel is.
#blend Off
#zwrite On

#ifdef FRAGMENT
vec4 sceneDepth(float coverage)
{
    if (coverage < 0.5)
        discard;
    return vec4(1.0 / gl_FragCoord.w, 0.0, 0.0, 1.0);
}
#endif
