uniform vec3 forward;
uniform vec3 right;
uniform vec3 up;
uniform vec3 toKey;
uniform vec3 zenith;
uniform vec3 horizon;
uniform vec3 glow;

in vec2 uv;
out vec4 pixel;

void main()
{
    vec3 ray = normalize(forward + right * (uv.x * 2.0 - 1.0) + up * (uv.y * 2.0 - 1.0));
    float haze = 1.0 - clamp(ray.y * 1.5, 0.0, 1.0);
    float sun = max(dot(ray, toKey), 0.0);
    haze *= haze * haze;
    pixel = vec4(mix(mix(zenith, glow, 0.6 * sun * sun * sun * sun), horizon, haze), 1.0);
}
