using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>Trigger zones the player walks into: a box on the default layer, standing on the floor.</summary>
public static class Zones
{
    /// <summary>How far past a thing's picture a player expects to reach it from, metres.</summary>
    public const float ArmsLength = 0.5f;

    /// <summary>The width of a zone that reaches <see cref="ArmsLength"/> past either side of a picture
    /// <paramref name="width"/> wide.</summary>
    public static float WithinReach(float width) => width + 2f * ArmsLength;

    /// <summary>A zone of <paramref name="size"/> whose bottom sits at <paramref name="floorPoint"/>.</summary>
    public static BoxCollider Create(GameEngine engine, string name, Vector2 floorPoint, Vector2 size, string? tag = null, SceneObject? parent = null)
    {
        var zone = new SceneObject(engine, name, parent);
        if (tag is not null)
        {
            zone.Tag = tag;
        }
        zone.Transform.Position = floorPoint + new Vector2(0f, size.Y / 2f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A sound source on <paramref name="owner"/> with a clip of the bank.</summary>
    public static Engine.Audio.AudioSource Sound(SceneObject owner, GameContent content, string clip, float volume = 0.8f, bool loop = false)
    {
        var source = owner.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = content.Clip(clip);
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
