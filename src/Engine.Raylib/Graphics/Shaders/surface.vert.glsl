// Whatever can be worked out per vertex is: a software renderer pays dearly for every operation per pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

uniform mat4 world;

// How the world turns normals: the cofactors of the world's axes, or their opposite where it mirrors.
uniform mat4 normalWorld;
uniform mat4 viewProjection;
uniform vec3 eye;
uniform float time;
uniform vec2 fogRange;
uniform vec3 fogColor;
uniform vec3 toKey;
uniform vec3 key;
uniform vec3 ambient;
uniform vec3 bounce;
uniform vec3 shadowArea;

uniform vec4 mainColor;
uniform vec3 shadowColor;
uniform float sway;

out vec4 albedo;
out vec2 texel;
out float fog;
out vec3 shade;
out vec3 shadowPlace;
out vec3 sunlit;
out float facing;
out vec2 rimAndGlint;

vec3 worldNormal()
{
    return normalize(normal * mat3(normalWorld));
}

void light(vec3 place, vec3 outward)
{
    facing = dot(outward, toKey);
    shade = mix(bounce, ambient, 0.5 + 0.5 * outward.y) * shadowColor * (1.0 + 0.16 * facing);

    // Looking the shadow up a little outside the surface keeps it from shading itself.
    vec3 probe = place + outward * 0.3 * (1.0 - outward.y);
    vec2 foot = probe.xz - toKey.xz * probe.y / toKey.y;
    shadowPlace = vec3((foot - shadowArea.xy) * shadowArea.z * 0.5 + 0.5, (probe.y - LOWEST_CASTER) / CASTER_RANGE);

    vec3 toEye = normalize(eye - place);
    rimAndGlint = vec2((1.0 - dot(outward, toEye)) * (0.82 + 0.25 * outward.y), dot(outward, normalize(toEye + toKey)));
}

// Scenery is faceted and fills the picture, so its pixels only choose between two finished colours.
void finishScenery()
{
    sunlit = mix(shade, key, min(0.42 * smoothstep(0.0, 0.12, facing) + 0.75 * max(facing, 0.0), 1.04)) * albedo.rgb;
    shade *= albedo.rgb;
#ifndef TEXTURED
    sunlit = mix(sunlit, fogColor, clamp(fog, 0.0, 1.0));
    shade = mix(shade, fogColor, clamp(fog, 0.0, 1.0));
#endif
}

void main()
{
    vec3 place = (vec4(position, 1.0) * world).xyz;
    // Only scenery moves in the wind.
#ifndef FIGURE
    float gust = time * 1.9 + place.x * 0.31 + place.z * 0.23;
    place += sway * (1.0 - color.a) * vec3(sin(gust), 0.15 * sin(gust * 1.7), 0.7 * cos(gust * 1.3));
#endif
    gl_Position = vec4(place, 1.0) * viewProjection;

    albedo = color * mainColor;
    texel = uv;
    fog = (gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x);
#ifndef UNLIT
    light(place, worldNormal());
#endif
#ifdef SCENERY
    finishScenery();
#endif
}
