#version 330
// Drops pixels whose alpha is below _Cutoff (0..1).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Cutoff;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    if (texel.a < _Cutoff) discard;
    finalColor = texel;
}
