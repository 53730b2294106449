/*
 * Turns an object's transform into an overlay box in two steps: Measure stores the centre and
 * half-extents, then Corners derives edges and corner points from them, and the overlay repeats
 * only the second step before drawing.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Game.GameScene.Scripts.Cameras;

public sealed partial class OcclusionCulling2D
{
    /// <summary>One culled object and the box the overlay draws around it, measured once at load.</summary>
    public sealed class ObjectSettings
    {
        public string title = "";
        public SceneObject? theSceneObject;
        /// <summary>
        /// Half-extents, reaching from centre to edge: the default of one gives a box two units
        /// wide at scale one.
        /// </summary>
        public Vector2 size = Vector2.One;
        public Vector2 offset = Vector2.Zero;
        public bool multiplySizeByTransformScale = true;

        public Vector2 sized { get; set; }

        public Vector2 center { get; set; }

        public Vector2 TopRight { get; set; }

        public Vector2 TopLeft { get; set; }

        public Vector2 BottomLeft { get; set; }

        public Vector2 BottomRight { get; set; }

        public float right { get; set; }

        public float left { get; set; }

        public float top { get; set; }

        public float bottom { get; set; }

        public Color DrawColor = Color.White;
        /// <summary>
        /// False skips the name label and roster line too, but culling still applies.
        /// </summary>
        public bool showBorders = true;

        internal void Measure(SceneObject obj)
        {
            // A mirrored object has a negative scale; without Abs, left and right would swap.
            var scale = multiplySizeByTransformScale ? Vector2.Abs(obj.Transform.LocalScale) : Vector2.One;
            sized = size * scale;
            // The offset is added unscaled, even when size is multiplied.
            center = obj.Transform.Position + offset;
            Corners();
        }

        /// <summary>Edges and corners from the stored centre and half-extents.</summary>
        internal void Corners()
        {
            // Centre X 3 with half-width 2 gives right 5 and left 1.
            right = center.X + sized.X;
            left = center.X - sized.X;
            top = center.Y + sized.Y;
            bottom = center.Y - sized.Y;
            TopRight = new Vector2(right, top);
            TopLeft = new Vector2(left, top);
            BottomLeft = new Vector2(left, bottom);
            BottomRight = new Vector2(right, bottom);
        }
    }
}
