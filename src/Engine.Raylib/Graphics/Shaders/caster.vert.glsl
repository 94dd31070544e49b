// Flattens a mesh on to the ground along the key light.
layout(location = 0) in vec3 position;

uniform mat4 world;
uniform vec3 toKey;

// The centre on the ground, and one over the reach.
uniform vec3 area;

out float height;

void main()
{
    vec3 place = (vec4(position, 1.0) * world).xyz;
    vec2 foot = place.xz - toKey.xz * place.y / toKey.y;
    height = (place.y - LOWEST_CASTER) / CASTER_RANGE;
    gl_Position = vec4((foot - area.xy) * area.z, 0.0, 1.0);
}
