#version 330

#define MAX_LIGHTS 48

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
flat in int fragLampMask;
flat in int fragLampMaskHigh;
flat in float fragLayer;
flat in vec3 fragEmission;

uniform sampler2D texture0;
// A merged mesh of several textures samples them as layers of one array instead.
uniform sampler2DArray layers;
uniform int layered;
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform vec3 ambient;
uniform vec3 viewPos;

// The draw's lamps (LitShader.MaxLights): position and range, colour times intensity.
uniform vec4 lightPositionRange[MAX_LIGHTS];
uniform vec3 lightColor[MAX_LIGHTS];

uniform int fogOn;
uniform vec3 fogColor;
uniform float fogStart;
uniform float fogEnd;

out vec4 finalColor;

void main()
{
    vec4 texel = layered == 1 ? texture(layers, vec3(fragTexCoord, fragLayer)) : texture(texture0, fragTexCoord);
    vec4 albedo = texel * colDiffuse * fragColor;
    vec3 n = normalize(fragNormal);
    // Thin parts (planes, leaves, paper) are seen from both sides.
    if (!gl_FrontFacing) n = -n;

    vec3 light = ambient;
    // Only the lamps that reach this face: most faces are lit by one to three of the draw's lamps.
    // The mask comes in two halves of 24 lamps (what a float attribute holds exactly).
    for (int part = 0; part < 2; part++)
    {
        for (int mask = part == 0 ? fragLampMask : fragLampMaskHigh; mask != 0; )
        {
            int lowest = mask & -mask;
            mask ^= lowest;
            int i = int(log2(float(lowest)) + 0.5) + part * 24;
            vec3 toLight = lightPositionRange[i].xyz - fragPosition;
            float dist = length(toLight);
            float reach = dist / lightPositionRange[i].w;
            float fade = clamp(1.0 - reach * reach, 0.0, 1.0);
            float diffuse = max(dot(n, toLight / max(dist, 1e-4)), 0.0);
            light += lightColor[i] * diffuse * fade * fade;
        }
    }

    vec3 color = albedo.rgb * light + emission + fragEmission;
    if (fogOn == 1)
    {
        float dist = length(viewPos - fragPosition);
        float f = fogEnd > fogStart ? clamp((dist - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : step(fogEnd, dist);
        color = mix(color, fogColor, f);
    }
    finalColor = vec4(color, albedo.a);
}
