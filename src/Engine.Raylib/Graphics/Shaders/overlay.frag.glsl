// Copies another map's shadows to where they fall in this one.
uniform sampler2D source;

// From this map to the other: an offset and a scale.
uniform vec3 mapping;

in vec2 uv;
out vec4 pixel;

void main()
{
    pixel = vec4(0.0, 0.0, texture(source, clamp(uv * mapping.z + mapping.xy, 0.0, 1.0)).r, 0.0);
}
