noperspective in vec2 texel;
noperspective in vec2 local;
noperspective in vec2 cut;
noperspective in vec4 color;
flat in vec2 halfSize;
flat in vec4 edge; // radius, sharpness, rim, lip
flat in vec4 rimColor;
flat in vec3 style; // kind, either cut, saturation

uniform sampler2D source;

out vec4 fragment;

const float LIP_SHADE = 0.62;

float distanceToBox(vec2 point)
{
    vec2 beyond = abs(point) - halfSize + edge.x;
    return length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - edge.x;
}

float ramp(float pixels)
{
    return clamp(pixels + 0.5, 0.0, 1.0);
}

void main()
{
    vec4 paint = color;
#ifdef FIELD
    float away = (1.0 - 2.0 * texture(source, texel).r) * edge.x - edge.z;
#else
    float away = distanceToBox(local);
#endif
#ifdef BOX
    float lip = ramp(distanceToBox(local - vec2(0.0, edge.w)) + edge.z) * min(edge.w, 1.0);
    paint.rgb *= mix(1.0, LIP_SHADE, lip);
    paint = mix(paint, rimColor, ramp(away + edge.z) * min(edge.z, 1.0));
#endif
#ifdef TEXTURE
    vec4 sampled = texture(source, texel);
    paint *= vec4(sampled.rgb * sampled.a, sampled.a);
#endif

    float inside = smoothstep(0.0, 1.0, 0.5 - away * edge.y * 0.8);
    float filled = ramp(mix(min(cut.x, cut.y), max(cut.x, cut.y), style.y));
    paint.rgb = mix(vec3(dot(paint.rgb, vec3(0.3, 0.59, 0.11))), paint.rgb, style.z);
    fragment = paint * inside * filled;
}
