// The groups of PaintedVertex.
layout(location = 0) in vec4 positionAndTexel;
layout(location = 1) in vec4 boxIn;
layout(location = 2) in vec4 edgeIn;
layout(location = 3) in vec4 colorIn;
layout(location = 4) in vec4 rimColorIn;
layout(location = 5) in vec4 cutAndStyle;

uniform vec2 windowSize;

noperspective out vec2 texel;
noperspective out vec2 local;
noperspective out vec2 cut;
noperspective out vec4 color;
flat out vec2 halfSize;
flat out vec4 edge;
flat out vec4 rimColor;
flat out vec3 style;

void main()
{
    float eitherCut = step(4.0, cutAndStyle.z);
    texel = positionAndTexel.zw;
    local = boxIn.xy;
    cut = cutAndStyle.xy;
    color = vec4(colorIn.rgb * colorIn.a, colorIn.a);
    halfSize = boxIn.zw;
    edge = vec4(edgeIn.x, 1.0 / edgeIn.y, edgeIn.zw);
    rimColor = vec4(rimColorIn.rgb * rimColorIn.a, rimColorIn.a);
    style = vec3(cutAndStyle.z - 4.0 * eitherCut, eitherCut, cutAndStyle.w);
    gl_Position = vec4((positionAndTexel.xy / windowSize * 2.0 - 1.0) * vec2(1.0, -1.0), 0.0, 1.0);
}
