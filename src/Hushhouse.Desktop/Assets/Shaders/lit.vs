#version 330

// Compiled once per kind of draw (LitShader.Kind): MERGED for merged static geometry, which names
// per face the lamps that reach it; LAYERED where that geometry samples the texture array.

// Per-pixel lighting needs the world position and normal of every fragment.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;

#ifdef MERGED
// Which of the draw's first 24 lamps can reach the face, one bit each; and the face's layer of the
// texture array, where its texture is one.
in vec2 vertexTexCoord2;
// The glow of an emissive face (a lamp's shade), and in w which of the draw's next 24 lamps reach
// it; nothing where a mesh has none.
in vec4 vertexTangent;

// Of the lamps the faces name, those lit now; and the draw's lamps that light all its faces (those
// that came later).
uniform int drawLampKeep;
uniform int drawLampMask;
uniform int drawLampKeepHigh;
uniform int drawLampMaskHigh;

flat out int fragLampMask;
flat out int fragLampMaskHigh;
flat out vec3 fragEmission;
#ifdef LAYERED
flat out float fragLayer;
#endif
#else
uniform vec2 uvScale;
uniform vec2 uvOffset;
#endif

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragColor = vertexColor;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
#ifdef MERGED
    // Merged geometry's texture placement is baked into its coordinates.
    fragTexCoord = vertexTexCoord;
    fragLampMask = (int(vertexTexCoord2.x) & drawLampKeep) | drawLampMask;
    fragLampMaskHigh = (int(vertexTangent.w) & drawLampKeepHigh) | drawLampMaskHigh;
    fragEmission = vertexTangent.rgb;
#ifdef LAYERED
    fragLayer = vertexTexCoord2.y;
#endif
#else
    fragTexCoord = vertexTexCoord * uvScale + uvOffset;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
