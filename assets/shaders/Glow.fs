#version 330
// A warm glow: brightens the sprite and spreads a honey halo into its transparent border. _Intensity is
// the strength (0 none); _Speed is the shimmer rate, moving when the material's _Time is advanced.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _Speed;
uniform float _Intensity;
uniform float _Time;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 texelSize = 1.0 / vec2(textureSize(texture0, 0));
    float halo = 0.0;
    for (int i = 0; i < 8; i++)
    {
        float a = float(i) * 0.785398;
        halo += texture(texture0, fragTexCoord + vec2(cos(a), sin(a)) * texelSize * 6.0).a;
    }

    halo = halo / 8.0;
    float shimmer = 0.85 + 0.15 * sin(_Time * _Speed * 6.2831853 + fragTexCoord.x * 6.0);
    vec3 glow = vec3(1.0, 0.878, 0.541) * _Intensity * shimmer;
    vec3 rgb = texel.rgb + glow * 0.35 * texel.a;
    float outer = halo * (1.0 - texel.a) * clamp(_Intensity, 0.0, 1.0) * shimmer;
    finalColor = vec4(mix(rgb, glow, outer / max(texel.a + outer, 0.001)), max(texel.a, outer * fragColor.a));
}
