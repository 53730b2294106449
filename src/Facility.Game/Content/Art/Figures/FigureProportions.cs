namespace Facility.Game.Content.Art.Figures;

/// <summary>Limb lengths and thicknesses in metres. The defaults make a 1.8 m operative.</summary>
public sealed record FigureProportions
{
    public float HeadRadius { get; init; } = 0.14f;
    public float Neck { get; init; } = 0.05f;
    public float TorsoLength { get; init; } = 0.56f;
    public float TorsoRadius { get; init; } = 0.16f;
    public float UpperArm { get; init; } = 0.30f;
    public float LowerArm { get; init; } = 0.28f;
    public float ArmRadius { get; init; } = 0.062f;
    public float UpperLeg { get; init; } = 0.42f;
    public float LowerLeg { get; init; } = 0.40f;
    public float LegRadius { get; init; } = 0.078f;
    public float Foot { get; init; } = 0.07f;

    /// <summary>Sole to crown, standing straight.</summary>
    public float Height => Foot + LowerLeg + UpperLeg + TorsoLength + Neck + 2f * HeadRadius;

    /// <summary>Height of the hips above the figure's centre (the root origin).</summary>
    public float HipHeight => Foot + LowerLeg + UpperLeg - Height / 2f;

    /// <summary>Where the shoulders sit along the torso.</summary>
    public float ShoulderHeight => TorsoLength - TorsoRadius * 0.45f;

    public static readonly FigureProportions Standard = new();

    /// <summary>The doctor: gaunt and over two metres, arms nearly to the knees.</summary>
    public static readonly FigureProportions Gaunt = new()
    {
        HeadRadius = 0.13f,
        TorsoLength = 0.64f,
        TorsoRadius = 0.13f,
        UpperArm = 0.44f,
        LowerArm = 0.46f,
        ArmRadius = 0.045f,
        UpperLeg = 0.50f,
        LowerLeg = 0.50f,
        LegRadius = 0.058f,
    };

    /// <summary>Guards: a little broader than the player.</summary>
    public static readonly FigureProportions Stocky = new()
    {
        TorsoRadius = 0.175f,
        ArmRadius = 0.068f,
        LegRadius = 0.084f,
    };
}
