// A silhouette in the shadow mask.
#requires _CastsShadows
#blend Off
#cull Off
#ztest Always
#zwrite Off
