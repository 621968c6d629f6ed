#version 330
// Fades the sprite: alpha times _FadeOpacity (0 transparent, 1 as drawn). Set the property: unset reads 0.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _FadeOpacity;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    finalColor = vec4(texel.rgb, texel.a * clamp(_FadeOpacity, 0.0, 1.0));
}
