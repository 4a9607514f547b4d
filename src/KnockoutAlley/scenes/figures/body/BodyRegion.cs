namespace KnockoutAlley.Scenes.Figures.Body;

/// <summary>What a piece of the body is, which decides what it is dressed in.</summary>
public enum BodyRegion
{
    /// <summary>The pelvis, in shorts or trousers.</summary>
    Hips,
    /// <summary>Belly and chest: the top that carries the shirts and the tattoos.</summary>
    Torso,
    Neck,
    /// <summary>Upper arm or forearm: bare, tattooed or sleeved.</summary>
    Arm,
    /// <summary>The fist, gloved.</summary>
    Hand,
    /// <summary>The top of a thigh inside the shorts' legs.</summary>
    Shorts,
    /// <summary>The rest of a leg: bare, or in trousers.</summary>
    Leg,
    Foot,
}
