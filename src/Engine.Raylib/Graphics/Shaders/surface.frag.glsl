uniform sampler2D mainTex;
uniform sampler2D shadows;

uniform vec3 fogColor;
uniform vec3 key;
uniform vec3 rimColor;
uniform vec3 emission;
uniform float gloss;

// How much of the colour's alpha counts (none when opaque), and how much it covers what is behind (none when additive).
uniform vec2 blend;

in vec4 albedo;
in vec2 texel;
in float fog;
in vec3 shade;
in vec3 shadowPlace;
in vec3 sunlit;
in float facing;
in vec2 rimAndGlint;
out vec4 pixel;

float ramp(float from, float to, float value)
{
    return clamp((value - from) * (1.0 / (to - from)), 0.0, 1.0);
}

// The shadow map holds how much of a ray the fixed casters cover and that times their height, then how much the moving
// ones cover.
vec3 casters()
{
    return texture(shadows, clamp(shadowPlace.xy, 0.0, 1.0)).rgb;
}

float staticShadow(vec3 caster)
{
    return clamp((caster.g - caster.r * (shadowPlace.z + 0.008)) * 90.0, 0.0, caster.r);
}

#ifdef SCENERY
// The map keeps no height for what moves, so only what lies low takes its shadows.
float movingShadow(vec3 caster)
{
    const float KNEE = (1.5 - LOWEST_CASTER) / CASTER_RANGE;
    return min(caster.b, (KNEE - shadowPlace.z) * CASTER_RANGE);
}

void main()
{
    vec3 caster = casters();
    pixel = vec4(mix(sunlit, shade, max(staticShadow(caster), movingShadow(caster))), 1.0);
#ifdef TEXTURED
    pixel.rgb = mix(pixel.rgb * texture(mainTex, texel).rgb, fogColor, clamp(fog, 0.0, 1.0));
#endif
}
#else
vec3 light(vec3 color)
{
    float bands = 0.52 * ramp(0.0, 0.07, facing) + 0.30 * ramp(0.40, 0.47, facing) + 0.22 * max(facing, 0.0);

    // Whoever stands in the shade must still stand out from it.
    float lit = bands * (1.0 - 0.6 * staticShadow(casters()));
    vec3 rim = rimColor * 0.42 * ramp(0.52, 0.68, rimAndGlint.x);
    float glint = gloss * lit * (0.18 * ramp(0.78, 0.82, rimAndGlint.y) + 0.45 * ramp(0.93, 0.95, rimAndGlint.y));
    return color * mix(shade * 1.08, key, lit) + (rim + glint) * (0.4 + 0.6 * color);
}

void main()
{
    vec4 color = albedo;
#ifdef TEXTURED
    color *= texture(mainTex, texel);
#endif
#ifdef FIGURE
    color.rgb = light(color.rgb);
#endif
    float alpha = mix(1.0, color.a, blend.x);
    pixel = vec4(mix(color.rgb + emission, fogColor * blend.y, clamp(fog, 0.0, 1.0)) * alpha, alpha * blend.y);
}
#endif
