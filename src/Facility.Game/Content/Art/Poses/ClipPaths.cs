using Facility.Engine.Animation;

namespace Facility.Game.Content.Art.Poses;

/// <summary>Poses written for a figure's own animator, reused by an animator one object above it.</summary>
public static class ClipPaths
{
    /// <summary>A copy of <paramref name="clip"/> whose tracks reach the figure through its child <paramref name="figure"/>.</summary>
    public static AnimationClip Under(this AnimationClip clip, string figure)
    {
        var copy = new AnimationClip(clip.Name, clip.Length, clip.Loop);
        foreach (var track in clip.Tracks)
        {
            var path = track.Path.Length == 0 ? figure : figure + "/" + track.Path;
            var keys = track.Keys.Select(k => (k.Time, k.Value)).ToArray();
            switch (track.Property)
            {
                case AnimatedProperty.Angle:
                    copy.Angle(path, [.. keys.Select(k => (k.Time, k.Value.X))]);
                    break;
                case AnimatedProperty.LocalPosition:
                    copy.Position(path, keys);
                    break;
                default:
                    copy.Scale(path, keys);
                    break;
            }
        }
        return copy;
    }

    /// <summary>Sets a figure's limbs once to the first keys of <paramref name="clip"/>: a pose held for good
    /// by a figure with no animator.</summary>
    public static void Hold(Figures.Figure figure, AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Property == AnimatedProperty.Angle && figure.Object.FindChild(track.Path) is { } limb)
            {
                limb.Transform.LocalAngle = track.Keys[0].Value.X;
            }
        }
    }
}
