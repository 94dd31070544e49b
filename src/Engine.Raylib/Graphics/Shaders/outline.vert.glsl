// The mesh again, grown by some pixels along normals that are shared across its hard edges.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;

uniform mat4 world;
uniform mat4 viewProjection;

// In clip space, across and up.
uniform vec2 width;

void main()
{
    vec4 clip = vec4(position, 1.0) * world * viewProjection;
    vec4 outward = vec4(normal, 0.0) * world * viewProjection;
    vec2 onScreen = (outward.xy - clip.xy * outward.w / clip.w) / width;
    gl_Position = vec4(clip.xy + onScreen / (length(onScreen) + 1e-4) * width * clip.w, clip.zw);
}
