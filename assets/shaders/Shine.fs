#version 330
// A diagonal shine band swept across the sprite: _Slide is the band's position along the diagonal
// (about -0.5 before the sprite, 1.5 after it), _Strength its brightness, _DistortStrength a slight
// ripple of the picture under the band.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _Slide;
uniform float _Strength;
uniform float _DistortStrength;

void main()
{
    float d = (fragTexCoord.x + fragTexCoord.y * 0.5) / 1.5 - _Slide;
    float band = 1.0 - smoothstep(0.0, 0.09, abs(d));
    vec2 uv = fragTexCoord + vec2(band * _DistortStrength * 0.02 * sin(fragTexCoord.y * 40.0), 0.0);
    vec4 texel = texture(texture0, uv) * colDiffuse * fragColor;
    finalColor = vec4(texel.rgb + vec3(band * _Strength) * texel.a, texel.a);
}
