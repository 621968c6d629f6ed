#version 330
// Tints the sprite by _Color (white when unset), on top of the vertex colour.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform vec4 _Color;

void main()
{
    vec4 tint = _Color == vec4(0.0) ? vec4(1.0) : _Color;
    finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * tint;
}
