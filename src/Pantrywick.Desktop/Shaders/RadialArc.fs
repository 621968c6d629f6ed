#version 330
// A radial timer arc: _Arc2 degrees of the sprite stay visible, measured clockwise from 12 o'clock
// (360 full, 0 empty).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Arc2;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 p = fragTexCoord - vec2(0.5);
    float angle = degrees(atan(p.x, -p.y));
    if (angle < 0.0) angle += 360.0;
    if (angle > _Arc2) discard;
    finalColor = texel;
}
