#version 330
// A soft blur (for backdrops) tinted by a colour. The radius in texture pixels is _Size (or _Radius);
// the tint is _MultiplyColor (or _Color), white when neither is set.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
uniform float _Size;
uniform float _Radius;
uniform vec4 _MultiplyColor;
uniform vec4 _Color;

void main()
{
    float radius = max(_Size, _Radius);
    vec2 texelSize = 1.0 / vec2(textureSize(texture0, 0));
    vec4 sum = vec4(0.0);
    float weights = 0.0;
    for (int x = -3; x <= 3; x++)
    {
        for (int y = -3; y <= 3; y++)
        {
            vec2 offset = vec2(float(x), float(y)) / 3.0 * radius * texelSize;
            float w = exp(-float(x * x + y * y) / 8.0);
            sum += texture(texture0, fragTexCoord + offset) * w;
            weights += w;
        }
    }

    vec4 tint = _MultiplyColor != vec4(0.0) ? _MultiplyColor : (_Color != vec4(0.0) ? _Color : vec4(1.0));
    finalColor = sum / weights * colDiffuse * fragColor * tint;
}
