#version 330
// Radial timer arc: _Arc2 degrees of the sprite stay visible, clockwise from 12 o'clock (360 full, 0 empty).
// The cut edge is softened over about one pixel so the arc does not flicker as it closes.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _Arc2;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 p = fragTexCoord - vec2(0.5);
    float angle = degrees(atan(p.x, p.y * -1.0));
    if (angle < 0.0) angle += 360.0;
    float radius = max(length(p) * float(textureSize(texture0, 0).x), 1.0);
    float edge = clamp((_Arc2 - angle) * radians(1.0) * radius + 0.5, 0.0, 1.0);
    if (_Arc2 >= 360.0) edge = 1.0;
    if (edge <= 0.0) discard;
    finalColor = vec4(texel.rgb, texel.a * edge);
}
