
namespace KnockoutAlley.Scenes.Figures;

/// <summary>
/// How each kind of opponent is dressed. The top (the torso material) stays white so the skin texture
/// shows its own colours.
/// </summary>
public static class OpponentLooks
{
    private static readonly Color Top = Color.White;

    /// <summary>A lean street punk: green mohawk, band tee under a studded vest, dark jeans.</summary>
    public static readonly FighterLook Punk = new(
        Skin: Color.Hex("#EBC2A4"), Shorts: Color.Hex("#2B3A55"), Gloves: Color.Hex("#1A1A1A"),
        Shoes: Color.Hex("#101010"), Hair: Color.Hex("#3BD16F"), Bulk: 0.92f, Shirt: Top,
        Trousers: Color.Hex("#2B3A55"), Cut: HairCut.Mohawk,
        Build: new BodyBuild(ChestWidth: 0.19f, ChestDepth: 0.105f, WaistWidth: 0.13f, HipWidth: 0.165f, UpperArm: 0.056f, Forearm: 0.05f,
            Wrist: 0.038f, Fist: 0.92f, Thigh: 0.08f, Shin: 0.06f, Neck: 0.05f));

    /// <summary>A hooded thug: long-sleeved hoodie, grey joggers, white trainers.</summary>
    public static readonly FighterLook Hooded = new(
        Skin: Color.Hex("#8D5A3B"), Shorts: Color.Hex("#55575C"), Gloves: Color.Hex("#8D5A3B"),
        Shoes: Color.Hex("#E8E8E8"), Hair: Color.Hex("#121212"), Bulk: 1.02f, Shirt: Top,
        Trousers: Color.Hex("#55575C"), Sleeves: true,
        Build: new BodyBuild(ChestWidth: 0.195f, ChestDepth: 0.16f, WaistWidth: 0.21f, HipWidth: 0.215f, UpperArm: 0.058f, Forearm: 0.052f,
            Thigh: 0.106f, Shin: 0.07f, Neck: 0.068f));

    /// <summary>A tank-top bruiser: broad, shaven head under a cap, cargo trousers and boots.</summary>
    public static readonly FighterLook Bruiser = new(
        Skin: Color.Hex("#C68E62"), Shorts: Color.Hex("#4B5230"), Gloves: Color.Hex("#3A2A1E"),
        Shoes: Color.Hex("#3A2A1E"), Hair: Color.Hex("#1E1A16"), Bulk: 1.18f, Shirt: Top,
        Trousers: Color.Hex("#4B5230"), Cut: HairCut.Bald,
        Build: new BodyBuild(ChestWidth: 0.3f, ChestDepth: 0.165f, WaistWidth: 0.19f, HipWidth: 0.21f, UpperArm: 0.095f, Forearm: 0.08f,
            Wrist: 0.056f, Fist: 1.12f, Thigh: 0.112f, Shin: 0.082f, Neck: 0.088f));

    /// <summary>A tracksuit kicker: striped track top, dark track trousers, blond hair, a beanie.</summary>
    public static readonly FighterLook Kicker = new(
        Skin: Color.Hex("#F0C8A8"), Shorts: Color.Hex("#1B1B2E"), Gloves: Color.Hex("#F0C8A8"),
        Shoes: Color.Hex("#F5F5F5"), Hair: Color.Hex("#D8B45A"), Bulk: 0.96f, Shirt: Top,
        Trousers: Color.Hex("#1B1B2E"), Sleeves: true,
        Build: new BodyBuild(ChestWidth: 0.2f, ChestDepth: 0.115f, WaistWidth: 0.14f, HipWidth: 0.185f, UpperArm: 0.058f, Forearm: 0.052f,
            Thigh: 0.112f, Shin: 0.084f, Neck: 0.056f, Foot: 1.1f));

    /// <summary>The heavy: half as broad again, a belly, bald, a loud shirt over a tattooed chest.</summary>
    public static readonly FighterLook Heavy = new(
        Skin: OpponentSkins.HeavySkin, Shorts: Color.Hex("#4A3B2C"), Gloves: OpponentSkins.HeavySkin,
        Shoes: Color.Hex("#1A1410"), Hair: Color.Hex("#1A1410"), Bulk: 1.45f, Shirt: Top,
        Trousers: Color.Hex("#4A3B2C"), Cut: HairCut.Bald, Belly: 0.2f,
        Build: new BodyBuild(ChestWidth: 0.34f, ChestDepth: 0.18f, WaistWidth: 0.23f, HipWidth: 0.26f, UpperArm: 0.1f, Forearm: 0.085f,
            Wrist: 0.06f, Fist: 1.15f, Thigh: 0.135f, Shin: 0.092f, Neck: 0.095f));

    public static FighterLook For(enemyType kind) => kind switch
    {
        enemyType._enemy1 => Punk,
        enemyType._enemy2 => Hooded,
        enemyType._enemy3 => Bruiser,
        enemyType._enemy4 => Kicker,
        _ => Heavy,
    };
}
