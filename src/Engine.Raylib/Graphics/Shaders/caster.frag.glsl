in float height;
out vec4 pixel;

void main()
{
#ifdef MOVING
    // How much of a ray what moves covers, with no height.
    pixel = vec4(0.0, 0.0, 1.0, 0.0);
#else
    pixel = vec4(1.0, height, 0.0, 1.0);
#endif
}
