// Halves a picture, turns it top row first and makes its alpha straight.
uniform sampler2D source;

in vec2 uv;
out vec4 pixel;

void main()
{
    vec4 color = texture(source, vec2(uv.x, 1.0 - uv.y));
    pixel = vec4(color.rgb / max(color.a, 0.004), color.a);
}
