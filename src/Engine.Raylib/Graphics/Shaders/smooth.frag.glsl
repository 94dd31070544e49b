// Blurs a picture along its edges in three look-ups. Each pixel looks at its outer corner of a 2 x 2 block, so that with
// the block's derivatives one look-up senses an edge anywhere near.
uniform sampler2D source;

// The picture fills only a corner of the source: the centre of its last texel, and the size of one.
uniform vec2 last;
uniform vec2 texel;

in vec2 uv;
out vec4 pixel;

vec4 at(vec2 place)
{
    return texture(source, clamp(place, 0.5 * texel, last));
}

void main()
{
    vec2 here = uv * (last + 0.5 * texel);
    vec2 outwards = fract(floor(gl_FragCoord.xy) * 0.5) * 2.0 - 0.5;
    float brightness = dot(at(here + outwards * texel).rgb, vec3(0.4, 0.5, 0.1));
    vec2 along = vec2(-dFdy(brightness), dFdx(brightness));

    // The flatter the edge, the longer its steps, and the farther the blur must reach.
    vec2 slope = abs(along);
    vec2 reach = along * 0.32 / (min(slope.x, slope.y) + 0.22 * (slope.x + slope.y) + 0.008) * texel;
    pixel = 0.5 * (at(here + reach) + at(here - reach));
}
