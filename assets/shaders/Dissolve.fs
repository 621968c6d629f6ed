#version 330
// Bottom-up dissolve reveal. _DissolveY runs from -35 (nothing shown) to 15 (all shown); a ragged honey
// edge burns along the front. _Contrast (1 when unset) sharpens the colours, _FadeOpacity (1 when unset)
// dims the whole sprite.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _DissolveY;
uniform float _Contrast;
uniform float _FadeOpacity;

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float contrast = _Contrast == 0.0 ? 1.0 : _Contrast;
    float fade = _FadeOpacity == 0.0 ? 1.0 : _FadeOpacity;
    float height = (1.0 - fragTexCoord.y) * 50.0 - 35.0 + (noise(fragTexCoord * 12.0) - 0.5) * 8.0;
    float front = _DissolveY - height;
    if (front < 0.0) discard;
    vec3 rgb = clamp((texel.rgb - 0.5) * contrast + 0.5, 0.0, 1.0);
    float burn = 1.0 - smoothstep(0.0, 2.5, front);
    rgb = mix(rgb, vec3(1.0, 0.722, 0.239), burn);
    finalColor = vec4(rgb, texel.a * fade);
}
