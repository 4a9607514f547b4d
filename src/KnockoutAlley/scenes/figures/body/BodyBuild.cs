namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>
/// The flesh of one fighter's body, in metres: half widths, half depths and radii of the blended shapes
/// laid along the skeleton. <see cref="Bulk"/> spreads the shoulders and hips as it always has, so the
/// joints stay where the clips and the hit volumes expect them; everything else only fills them out.
/// </summary>
public sealed record BodyBuild(
    float Bulk = 1f,
    float Belly = 0f,
    float ChestWidth = 0.22f,
    float ChestDepth = 0.13f,
    float WaistWidth = 0.16f,
    float HipWidth = 0.19f,
    float UpperArm = 0.07f,
    float Forearm = 0.06f,
    float Wrist = 0.045f,
    float Fist = 1f,
    float Thigh = 0.1f,
    float Shin = 0.072f,
    float Neck = 0.062f,
    float Foot = 1.15f)
{
    /// <summary>The boxer: athletic, broad in the chest, narrow in the waist.</summary>
    public static readonly BodyBuild Player = new(ChestWidth: 0.245f, ChestDepth: 0.135f, WaistWidth: 0.155f, UpperArm: 0.078f, Forearm: 0.065f, Thigh: 0.1f, Shin: 0.074f);
}
