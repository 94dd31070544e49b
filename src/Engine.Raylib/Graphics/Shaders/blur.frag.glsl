uniform sampler2D source;
uniform float spread;

// From the target's places to the source's: an offset and a scale.
uniform vec3 mapping;

in vec2 uv;
out vec4 pixel;

void main()
{
    vec2 place = uv * mapping.z + mapping.xy;
    vec2 a = vec2(spread, 0.4 * spread);
    vec2 b = vec2(-a.y, a.x);
    vec4 sum = texture(source, place + a) + texture(source, place - a) + texture(source, place + b) + texture(source, place - b);

    // The border stays clear, because it stretches over all that lies beyond the map.
    vec2 fromCentre = abs(place - 0.5);
    vec4 soft = sum * 0.25 * clamp((0.495 - max(fromCentre.x, fromCentre.y)) * 50.0, 0.0, 1.0);
#ifdef INTO_BLUE
    pixel = vec4(0.0, 0.0, soft.r, 0.0);
#else
    pixel = soft;
#endif
}
