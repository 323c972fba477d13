#version 330

// Per-pixel lighting needs the world position and normal of every fragment.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
// Merged geometry: which of the draw's first 24 lamps can reach the face, one bit each; and the
// face's layer of the texture array, where its texture is one.
in vec2 vertexTexCoord2;
// Merged geometry: the glow of an emissive face (a lamp's shade), and in w which of the draw's next
// 24 lamps reach it; nothing where a mesh has none.
in vec4 vertexTangent;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec2 uvScale;
uniform vec2 uvOffset;
// Of the lamps the faces name, those lit now; and the draw's lamps that light all its faces
// (those that came later, or every lamp of a single mesh).
uniform int drawLampKeep;
uniform int drawLampMask;
uniform int drawLampKeepHigh;
uniform int drawLampMaskHigh;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;
flat out int fragLampMask;
flat out int fragLampMaskHigh;
flat out float fragLayer;
flat out vec3 fragEmission;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord * uvScale + uvOffset;
    fragColor = vertexColor;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragLampMask = (int(vertexTexCoord2.x) & drawLampKeep) | drawLampMask;
    fragLampMaskHigh = (int(vertexTangent.w) & drawLampKeepHigh) | drawLampMaskHigh;
    fragLayer = vertexTexCoord2.y;
    fragEmission = vertexTangent.rgb;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
