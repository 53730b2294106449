/*
 * Fires player bullets in a headless test range and checks how long they live, what a struck
 * object learns of them and how a hanging grenade prop reacts. Objects are spawned straight into
 * the range's engine, and FlushCreated is called after setup so that they take part before the
 * first shot. Strike sends a bullet with a chosen tag at a prop, and TagCounter records the tags
 * that a struck object sees.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

public class ProjectileTests
{
    private readonly TestRange _range = new();

    [Fact]
    public void A_bullet_that_strikes_nothing_is_gone_three_seconds_after_its_spawn()
    {
        var bullet = Projectiles.PlayerBullet.Spawn(_range.Engine, new Vector2(0f, 40f));
        // The two runs bracket the lifetime: still there at 2.9 s, gone by 3.05 s.
        _range.Harness.RunSeconds(2.9f);
        Assert.False(bullet.IsDestroyed);
        _range.Harness.RunSeconds(0.15f);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void A_bullet_is_gone_at_the_end_of_its_first_contact_frame_while_the_struck_object_still_counts_it()
    {
        var target = LevelPieces.Wall(_range.Engine, new Vector2(6f, 1.3f), new Vector2(0.3f, 3f));
        var counter = target.AddComponent<TagCounter>();
        _range.Engine.FlushCreated();

        _range.Shoot(1);
        _range.Harness.RunSeconds(1f);

        // Exactly one entry: the contact is delivered with the tag still readable, and the bullet
        // does not live on to touch the wall again.
        Assert.Equal([Tags.Bullet], counter.Tags);
        Assert.Empty(_range.Engine.FindAllWithTag(Tags.Bullet));
    }

    [Fact]
    public void A_grenade_prop_is_freed_only_by_a_strike_of_its_target_tag()
    {
        var prop = Pickups.GrenadeProp(_range.Engine, new Vector2(-5f, 3f), new Vector2(0.3f, 0.45f));
        var body = prop.GetComponent<PhysicsBody>()!;
        _range.Engine.FlushCreated();

        Strike(prop, "Untagged");
        Assert.Equal(BodyConstraints.FreezeAll, body.Constraints);
        // The prop hangs at its spawn height of 3, so neither gravity nor the untagged hit may
        // move it.
        Assert.Equal(3f, prop.Transform.Position.Y, 3);

        Strike(prop, Tags.Bullet);
        Assert.Equal(BodyConstraints.None, body.Constraints);
        _range.Harness.RunSeconds(1f);
        Assert.True(prop.Transform.Position.Y < 1f);
    }

    [Fact]
    public void A_grenade_knocked_down_into_the_players_way_is_walked_through_and_stays_where_it_fell()
    {
        var prop = Pickups.GrenadeProp(_range.Engine, new Vector2(2f, 1.4f), new Vector2(0.3f, 0.45f));
        _range.Engine.FlushCreated();
        Strike(prop, Tags.Bullet);
        _range.Harness.RunSeconds(1f);
        var fell = prop.Transform.Position;

        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(1f);
        _range.Harness.ReleaseButton("WalkRightButton");

        // Passing the prop by more than 1 while its X stays put shows that the two do not push
        // each other.
        Assert.True(_range.Player.Transform.Position.X > fell.X + 1f);
        Assert.Equal(fell.X, prop.Transform.Position.X, 2);
    }

    private void Strike(SceneObject prop, string tag)
    {
        var shot = Projectiles.PlayerBullet.Spawn(_range.Engine, prop.Transform.Position + new Vector2(-1.5f, 0f));
        // The tag is replaced before any frame runs, so the contact already carries the new one.
        shot.Tag = tag;
        shot.GetComponent<PhysicsBody>()!.AddImpulse(new Vector2(30f, 0f));
        _range.Harness.RunSeconds(0.2f);
    }

    private sealed class TagCounter : Behaviour
    {
        public List<string> Tags { get; } = [];

        /// <summary>
        /// Inside this class Tags means the list, which hides the vocabulary class of the same
        /// name.
        /// </summary>
        protected override void OnContact(Contact contact) => Tags.Add(contact.Other.Tag);
    }
}
