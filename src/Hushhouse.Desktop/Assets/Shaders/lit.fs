#version 330
#ifdef GL_ARB_gpu_shader5
#extension GL_ARB_gpu_shader5 : enable
#endif

// Compiled once per kind of draw, as lit.vs. Software GL runs both sides of a branch, so each kind
// gets only the work it needs: one texture sampler, and per-face lamp masks only where merged.

#define MAX_LIGHTS 48

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

#ifdef MERGED
flat in int fragLampMask;
flat in int fragLampMaskHigh;
flat in vec3 fragEmission;
#else
// Every lamp of a draw alone lights all of it.
uniform int drawLampMask;
uniform vec3 emission;
#endif

#ifdef LAYERED
// A merged mesh of several textures samples them as layers of one array.
flat in float fragLayer;
uniform sampler2DArray layers;
#else
uniform sampler2D texture0;
#endif

uniform vec4 colDiffuse;
uniform vec3 ambient;
uniform vec3 viewPos;

// The draw's lamps (LitShader.MaxLights): position and the inverse square of the range, colour times intensity.
uniform vec4 lightPositionFalloff[MAX_LIGHTS];
uniform vec3 lightColor[MAX_LIGHTS];

uniform int fogOn;
uniform vec3 fogColor;
uniform float fogStart;
uniform float fogEnd;

out vec4 finalColor;

int lowestBit(int mask)
{
#ifdef GL_ARB_gpu_shader5
    return findLSB(mask);
#else
    return int(log2(float(mask & -mask)) + 0.5);
#endif
}

// The light of the lamps whose bits are set, the first bit standing for lamp `first`.
vec3 lamps(int mask, int first, vec3 n)
{
    vec3 light = vec3(0.0);
    while (mask != 0)
    {
        int i = lowestBit(mask) + first;
        mask &= mask - 1;
        vec4 lamp = lightPositionFalloff[i];
        vec3 toLight = lamp.xyz - fragPosition;
        float d2 = dot(toLight, toLight);
        float fade = clamp(1.0 - d2 * lamp.w, 0.0, 1.0);
        float diffuse = max(dot(n, toLight), 0.0) * inversesqrt(max(d2, 1e-8));
        light += lightColor[i] * (diffuse * fade * fade);
    }
    return light;
}

void main()
{
#ifdef LAYERED
    vec4 texel = texture(layers, vec3(fragTexCoord, fragLayer));
#else
    vec4 texel = texture(texture0, fragTexCoord);
#endif
    vec4 albedo = texel * colDiffuse * fragColor;
    vec3 n = normalize(fragNormal);
    // Thin parts (planes, leaves, paper) are seen from both sides.
    if (!gl_FrontFacing) n = -n;

    // Only the lamps that reach this face: most faces are lit by one to three of the draw's lamps.
#ifdef MERGED
    // The mask comes in two halves of 24 lamps (what a float attribute holds exactly).
    vec3 light = ambient + lamps(fragLampMask, 0, n) + lamps(fragLampMaskHigh, 24, n);
    vec3 color = albedo.rgb * light + fragEmission;
#else
    vec3 light = ambient + lamps(drawLampMask, 0, n);
    vec3 color = albedo.rgb * light + emission;
#endif
    if (fogOn == 1)
    {
        float dist = length(viewPos - fragPosition);
        float f = fogEnd > fogStart ? clamp((dist - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : step(fogEnd, dist);
        color = mix(color, fogColor, f);
    }
    finalColor = vec4(color, albedo.a);
}
