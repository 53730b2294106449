using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>On a character's root: its look and its limb objects, so prefabs can give each limb a body
/// and hinge without knowing the rig's layout.</summary>
public sealed class Figure : Component
{
    private readonly Dictionary<string, SceneObject> _limbs = [];

    public FigureAppearance Appearance { get; internal set; } = FigureAppearance.Player;

    /// <summary>The limb objects, parents before children.</summary>
    public IReadOnlyCollection<SceneObject> LimbObjects => _limbs.Values;

    /// <summary>The muzzle under the front hand, when the figure carries a weapon.</summary>
    public SceneObject? Muzzle { get; internal set; }

    /// <summary>A limb by its name in <see cref="Limbs"/>; null for a name the rig does not have.</summary>
    public SceneObject? Limb(string name) => _limbs.GetValueOrDefault(name);

    internal void AddLimb(SceneObject limb) => _limbs[limb.Name] = limb;

    /// <summary>Sets limbs' local angles (degrees) once, for a figure no animator poses.</summary>
    public void Hold(params (string Limb, float Angle)[] pose)
    {
        foreach (var (name, angle) in pose)
        {
            if (Limb(name) is { } limb)
            {
                limb.Transform.LocalAngle = angle;
            }
        }
    }

    /// <summary>Turns the figure to face left (true) or right by the sign of the root's x scale.</summary>
    public void FaceLeft(bool left)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = MathF.Abs(s.X) * (left ? -1f : 1f) };
    }

    public bool FacingLeft => Transform.LocalScale.X < 0f;
}
