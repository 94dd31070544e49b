uniform vec3 fogColor;
uniform vec3 emission;

// How much of the colour's alpha counts (none when opaque), and how much it covers what is behind (none when additive).
uniform vec2 blend;

in vec4 albedo;
in float fog;
out vec4 pixel;

#ifdef TEXTURED
uniform sampler2D mainTex;
in vec2 texel;
#endif

float ramp(float from, float to, float value)
{
    return clamp((value - from) * (1.0 / (to - from)), 0.0, 1.0);
}

#ifdef LIT
uniform vec3 key;
uniform sampler2D staticShadows;

in vec3 shade;
in float facing;
in vec3 staticShadowPlace;

#ifdef SCENERY
uniform sampler2D movingShadows;
in vec3 movingShadowPlace;
#else
uniform vec3 rimColor;
uniform float gloss;
uniform float saturation;
in vec2 rimAndGlint;
#endif

// A shadow map holds how much of a ray is covered, and that times the height of what covers it.
float shadow()
{
    vec2 caster = texture(staticShadows, staticShadowPlace.xy).rg;
    float covered = caster.r * ramp(0.006, 0.016, caster.g / (caster.r + 0.004) - staticShadowPlace.z);
#ifdef SCENERY
    covered = max(covered, texture(movingShadows, movingShadowPlace.xy).r * clamp(movingShadowPlace.z, 0.0, 1.0));
#endif
    return covered;
}

vec3 light(vec3 color)
{
    float bands = 0.52 * ramp(0.0, 0.07, facing) + 0.30 * ramp(0.40, 0.47, facing) + 0.22 * max(facing, 0.0);
#ifdef SCENERY
    return color * mix(shade, key, bands * (1.0 - shadow()));
#else
    // Whoever stands in the shade must still stand out from it.
    float lit = bands * (1.0 - 0.6 * shadow());
    color = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, saturation);
    vec3 rim = rimColor * 0.42 * ramp(0.52, 0.68, rimAndGlint.x);
    float glint = gloss * lit * (0.22 * ramp(0.78, 0.82, rimAndGlint.y) + 0.45 * ramp(0.93, 0.95, rimAndGlint.y));
    return color * mix(shade * 1.08, key, lit) + (rim + glint) * (0.4 + 0.6 * color);
#endif
}
#endif

void main()
{
    vec4 color = albedo;
#ifdef TEXTURED
    color *= texture(mainTex, texel);
#endif
#ifdef LIT
    color.rgb = light(color.rgb);
#endif
    float alpha = mix(1.0, color.a, blend.x);
    pixel = vec4(mix(color.rgb + emission, fogColor * blend.y, clamp(fog, 0.0, 1.0)) * alpha, alpha * blend.y);
}
