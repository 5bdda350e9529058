// Lighting is done in linear light; textures, colours and the picture are sRGB.
// Both fits are within about a step of 8 bits of the exact curves, at a fraction of the cost of pow.
vec3 toLinear(vec3 c) { return c * (c * (c * 0.305306011 + 0.682171111) + 0.012522878); }

vec3 toSrgb(vec3 c)
{
    vec3 root2 = sqrt(max(c, 0.0)), root4 = sqrt(root2), root8 = sqrt(root4);
    return max(0.662002687 * root2 + 0.684122060 * root4 - 0.323583601 * root8 - 0.022541147 * c, min(c * 12.92, 0.04));
}

float luminance(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

vec3 straight(vec4 premultiplied) { return premultiplied.rgb / max(premultiplied.a, 1e-4); }

vec3 linearToLogC(vec3 c)
{
    vec3 curved = 0.244161 * 0.30103 * log2(5.555556 * c + 0.047996) + 0.386036;
    return mix(5.301883 * c + 0.092819, curved, greaterThan(c, vec3(0.011361)));
}

vec3 logCToLinear(vec3 c)
{
    vec3 curved = (exp2((c - 0.386036) / (0.244161 * 0.30103)) - 0.047996) / 5.555556;
    return mix((c - 0.092819) / 5.301883, curved, greaterThan(c, vec3(0.1530537)));
}

// Looks linear light up in a strip of square slices, which answers in sRGB.
vec3 grade(sampler2D strip, vec3 light)
{
    vec2 size = vec2(textureSize(strip, 0));
    vec3 cell = clamp(linearToLogC(light), 0.0, 1.0) * (size.y - 1.0);

    // White falls between two cells, the upper of which is clipped. Stretching that last step keeps white from greying.
    float white = linearToLogC(vec3(1.0)).r * (size.y - 1.0);
    cell += clamp((cell - floor(white)) / fract(white), 0.0, 1.0) * (1.0 - fract(white));
    cell = min(cell, size.y - 1.0);

    float slice = floor(cell.b);
    vec2 at = (cell.rg + vec2(slice * size.y + 0.5, 0.5)) / size;
    return mix(textureLod(strip, at, 0.0).rgb, textureLod(strip, at + vec2(size.y / size.x, 0.0), 0.0).rgb, cell.b - slice);
}
