uniform sampler2D source;
uniform float spread;

in vec2 uv;
out vec4 pixel;

void main()
{
    vec2 a = vec2(spread, 0.4 * spread);
    vec2 b = vec2(-a.y, a.x);
    vec4 sum = texture(source, uv + a) + texture(source, uv - a) + texture(source, uv + b) + texture(source, uv - b);

    // The border stays clear, because it stretches over all that lies beyond the map.
    vec2 fromCentre = abs(uv - 0.5);
    pixel = sum * 0.25 * clamp((0.495 - max(fromCentre.x, fromCentre.y)) * 50.0, 0.0, 1.0);
}
