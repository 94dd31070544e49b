// Whatever can be worked out per vertex is: a software renderer pays dearly for every operation per pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

uniform mat4 world;
uniform mat4 viewProjection;
uniform vec3 eye;
uniform float time;
uniform vec2 fogRange;

uniform vec4 mainColor;
uniform vec2 scroll;
uniform float sway;

out vec4 albedo;
out float fog;
#ifdef TEXTURED
out vec2 texel;
#endif

#ifdef LIT
uniform vec3 toKey;
uniform vec3 ambient;
uniform vec3 bounce;
uniform vec3 shadowColor;
uniform vec3 staticShadowArea;
uniform vec3 movingShadowArea;

out vec3 shade;
out float facing;
out vec3 staticShadowPlace;
#ifdef SCENERY
out vec3 movingShadowPlace;
#else
out vec2 rimAndGlint;
#endif

void light(vec3 place)
{
    mat3 axes = mat3(world);
    vec3 outward = normalize(normal * mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1])) * determinant(axes));
    facing = dot(outward, toKey);
    shade = mix(bounce, ambient, 0.5 + 0.5 * outward.y) * shadowColor * (1.0 + 0.16 * facing);

    // Looking the shadow up a little outside the surface keeps it from shading itself.
    vec3 probe = place + outward * 0.22 * (1.0 - outward.y);
    vec2 foot = probe.xz - toKey.xz * probe.y / toKey.y;
    staticShadowPlace = vec3((foot - staticShadowArea.xy) * staticShadowArea.z * 0.5 + 0.5, (probe.y - LOWEST_CASTER) / CASTER_RANGE);
#ifdef SCENERY
    movingShadowPlace = vec3((foot - movingShadowArea.xy) * movingShadowArea.z * 0.5 + 0.5, 1.6 - place.y);
#else
    vec3 toEye = normalize(eye - place);
    rimAndGlint = vec2((1.0 - dot(outward, toEye)) * (0.82 + 0.25 * outward.y), dot(outward, normalize(toEye + toKey)));
#endif
}
#endif

void main()
{
    vec3 place = (vec4(position, 1.0) * world).xyz;
    float gust = time * 1.9 + place.x * 0.31 + place.z * 0.23;
    place += sway * (1.0 - color.a) * vec3(sin(gust), 0.15 * sin(gust * 1.7), 0.7 * cos(gust * 1.3 + place.y));

    albedo = color * mainColor;
    gl_Position = vec4(place, 1.0) * viewProjection;
    fog = (gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x);
#ifdef TEXTURED
    texel = uv + fract(scroll * time);
#endif
#ifdef LIT
    light(place);
#endif
}
