#version 330
// Alpha clip: a pixel shows while the mask's alpha (_MaskTex; the sprite itself when no mask is set)
// is above _Fill, so raising _Fill from -0.001 to 1 wipes the sprite away along the mask's ramp.
// _Cutoff also drops pixels whose own alpha is below it.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform sampler2D _MaskTex;
uniform float _Fill;
uniform float _Cutoff;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float mask = texture(_MaskTex, fragTexCoord).a;
    if (mask - _Fill <= 0.0 || texel.a < _Cutoff) discard;
    finalColor = texel;
}
