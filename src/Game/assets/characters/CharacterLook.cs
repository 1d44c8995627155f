namespace Game;

/// <summary>
/// How one member of the cast looks: size, build and colours, and the few features that tell them apart
/// (hair, a skirt, glasses, a cap). The rig builder reads it; parts are cached by look, so the copies of a
/// template share their meshes.
/// </summary>
public sealed record CharacterLook(string name)
{
    /// <summary>Overall size: 1 is the neighbour (about 1.65 m); a child is 0.7.</summary>
    public float scale { get; init; } = 1f;
    /// <summary>Head size relative to the body's scale: children have big heads.</summary>
    public float headScale { get; init; } = 1f;
    /// <summary>Width of the torso and hips.</summary>
    public float girth { get; init; } = 1f;
    public Color skin { get; init; } = Color.Hex("#F1C27D");
    public Color hair { get; init; } = Color.Hex("#5A3A22");
    public Color top { get; init; } = Color.Hex("#3A86FF");
    public Color bottom { get; init; } = Color.Hex("#264653");
    public Color shoes { get; init; } = Color.Hex("#3C3C46");
    /// <summary>Belt, collar, cap or curlers.</summary>
    public Color accent { get; init; } = Color.Hex("#FFBE0B");
    public HairStyle hairStyle { get; init; } = HairStyle.Spiky;
    /// <summary>A dress: the top's colour flares into a skirt over bare legs.</summary>
    public bool skirt { get; init; }
    public bool glasses { get; init; }
    /// <summary>Sleeves down to the wrist instead of short sleeves.</summary>
    public bool longSleeves { get; init; }
    public bool backpack { get; init; }
    /// <summary>Shorts: the legs are bare below mid-thigh.</summary>
    public bool shorts { get; init; }

    /// <summary>Hip to ankle, in metres: what the walk and run clips match their strides to.</summary>
    public float legLength => (thigh + shin) * scale;

    internal const float thigh = 0.42f, shin = 0.4f, ankle = 0.06f;
}
