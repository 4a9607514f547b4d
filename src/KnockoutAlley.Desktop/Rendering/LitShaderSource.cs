namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The one scene shader: ambient plus up to two directional lights through a soft toon ramp, a soft rim,
/// texture × colour, emission, alpha and exponential-squared fog. Attribute and matrix names are raylib's
/// defaults, so DrawMesh fills them in.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 2;

    /// <summary>The bone matrices one draw can carry.</summary>
    public const int MaxBones = MeshSkin.MaxBones;

    // Compiled in variants (see LitShader): SKINNED blends up to four bone matrices per vertex (in the mesh's
    // own space, before matModel), normals too; OUTLINE pushes each vertex out along its normal by a share
    // of the view's height at its distance, so an outline's rim keeps its width on screen near and far.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 boneMatrices[32];
        #endif
        #ifdef OUTLINE
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outline;
        uniform float viewHeight;
        uniform vec3 viewPosition;
        #endif
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 position = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
                + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
                + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            position = skin * position;
            normal = mat3(skin) * normal;
        #endif
            fragPosition = vec3(matModel * position);
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = normalize(vec3(matNormal * vec4(normal, 0.0)));
        #ifdef OUTLINE
            fragPosition += fragNormal * (outline * viewHeight * length(viewPosition - fragPosition));
            gl_Position = matProjection * matView * vec4(fragPosition, 1.0);
        #else
            gl_Position = mvp * position;
        #endif
        }
        """;

    // The outline variant reads only the position (for the fog): the software renderer sets up and keeps
    // every input a fragment program reads, for every triangle of the frame, so the hull reads no others.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;

        vec3 fogged(vec3 rgb)
        {
            if (fogDensity <= 0.0) return rgb;
            float fogAmount = 1.0 - exp(-pow(fogDensity * length(viewPosition - fragPosition), 2.0));
            return mix(rgb, fogColor, clamp(fogAmount, 0.0, 1.0));
        }

        #ifdef OUTLINE
        void main()
        {
            finalColor = vec4(fogged(colDiffuse.rgb), 1.0);
        }
        #else
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform float unlit;
        uniform float opaque;
        uniform vec3 ambient;
        uniform vec3 lightDirection[2];
        uniform vec3 lightColor[2];
        uniform int lightCount;

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 rgb = albedo.rgb;
            // Branches on values the whole draw shares: an unlit surface skips the lighting and rim, a
            // scene without fog skips the fog, and absent lights cost nothing.
            if (unlit < 0.5)
            {
                vec3 normal = normalize(fragNormal);
                vec3 toEye = viewPosition - fragPosition;
                vec3 view = toEye / max(length(toEye), 0.0001);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    // A toon ramp: shade, half light and full light in soft-edged bands, so a round body
                    // reads as painted planes and its shadow side keeps a little of the light's colour.
                    float facing = dot(normal, -lightDirection[i]);
                    float band = 0.12 + 0.43 * smoothstep(-0.12, 0.12, facing) + 0.45 * smoothstep(0.35, 0.65, facing);
                    light += lightColor[i] * band;
                }
                // A soft rim along the silhouette, in the key light's colour, on upright surfaces only: a
                // floor seen at a grazing angle is no silhouette. It lights the surface rather than adding
                // to it, so dark things stay dark and a contact shadow stays a shadow.
                float rim = smoothstep(0.6, 0.9, 1.0 - max(dot(normal, view), 0.0)) * (1.0 - abs(normal.y)) * 0.5;
                rgb = albedo.rgb * (light + rim * (ambient + lightColor[0]));
            }
            finalColor = vec4(fogged(rgb + emission), mix(albedo.a, 1.0, opaque));
        }
        #endif
        """;
}
