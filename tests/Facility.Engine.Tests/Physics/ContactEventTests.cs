/*
 * Checks who hears of a contact or a trigger, what the event says, and in which step it arrives.
 * Most tests let something fall or fly into a static box and then read the recorders that the
 * scene helper puts on its objects. The private behaviours below react in special ways: one
 * destroys its object, one notes what it saw and one throws.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    [Fact]
    public void A_bullet_that_destroys_itself_on_contact_is_still_seen_with_its_tag_by_what_it_struck_in_the_same_step()
    {
        var scene = new PhysicsScene();
        var guard = scene.Box("Guard", new Vector2(3f, 0f), new Vector2(0.5f, 2f));
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, tag: "Bullet");
        var selfDestruct = bullet.AddComponent<DestroyOnContact>();
        var steps = guard.AddComponent<StepCounter>();
        var witness = guard.AddComponent<ContactWitness>();
        witness.Steps = steps;
        // Both handlers read the same counter, which sits on the guard, so their step numbers can
        // be compared directly and the counter outlives the bullet.
        selfDestruct.Steps = steps;
        PhysicsScene.Body(bullet).GravityScale = 0f;
        PhysicsScene.Body(bullet).Velocity = new Vector2(30f, 0f);

        scene.Harness.RunSeconds(1f);

        Assert.True(bullet.IsDestroyed);
        // The tag is read inside the guard's handler, so the bullet must still be readable there
        // although it destroys itself on the same contact.
        Assert.Equal("Bullet", witness.SeenTag);
        Assert.Equal(selfDestruct.StepOfContact, witness.StepOfContact);
        Assert.Single(PhysicsScene.Events(guard).Contacts);
    }

    [Fact]
    public void A_contact_tells_each_side_the_other_party_the_point_and_a_normal_pointing_at_itself()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var ball = scene.Ball("Ball", new Vector2(0f, 2f), radius: 0.5f);

        scene.Harness.RunSeconds(1f);

        var seenByBall = Assert.Single(PhysicsScene.Events(ball).Contacts);
        var seenByFloor = Assert.Single(PhysicsScene.Events(floor).Contacts);
        Assert.Same(floor, seenByBall.Other);
        Assert.Same(ball.GetComponent<Collider>(), seenByBall.OwnCollider);
        // The ball touches the top of the floor, which is at 0.5.
        Assert.Equal(0.5f, seenByBall.Point.Y, 0.05f);
        // The normal points at the listener, so one contact reads as up for the ball and as down
        // for the floor.
        Assert.True(seenByBall.Normal.Y > 0.99f);
        Assert.True(seenByFloor.Normal.Y < -0.99f);
        // The ball's underside drops 1 m, from 1.5 to 0.5, so it arrives at about 4.4 m/s
        // downwards.
        Assert.True(seenByFloor.RelativeVelocity.Y < -1f, "the ball comes down onto the floor");
    }

    [Fact]
    public void Events_reach_disabled_behaviours_and_the_object_carrying_the_body_but_not_inactive_objects()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var root = new SceneObject(scene.Engine, "Character");
        root.Transform.Position = new Vector2(0f, 3f);
        root.AddComponent<PhysicsBody>();
        var rootEvents = root.AddComponent<EventRecorder>();
        rootEvents.Enabled = false;
        // The feet carry the collider and the root carries the body, so one touch has to reach
        // both objects.
        var feet = new SceneObject(scene.Engine, "Feet", root);
        feet.AddComponent<BoxCollider>();
        var feetEvents = feet.AddComponent<EventRecorder>();
        feetEvents.Enabled = false;
        var zone = scene.Box("Zone", new Vector2(0f, 1f), new Vector2(2f, 2f), trigger: true);
        var sleeper = scene.Box("Sleeper", new Vector2(0f, 1f), new Vector2(0.1f, 0.1f));
        // It stands inside the zone and in the character's path, so it would have something to
        // hear if inactive objects were told.
        sleeper.SetActive(false);
        scene.Engine.FlushCreated();

        scene.Harness.RunSeconds(2f);

        // The zone reaches from 0 to 2 and the floor's top is at 0.5, so the character enters the
        // zone first and comes to rest still inside it. That is why no exit line follows.
        Assert.Equal(["enter Zone", "contact Floor/Untagged"], feetEvents.Lines);
        Assert.Equal(["enter Zone", "contact Floor/Untagged"], rootEvents.Lines);
        Assert.Empty(PhysicsScene.Events(sleeper).Lines);
    }

    [Fact]
    public void A_limb_body_that_reports_to_its_character_root_lets_the_root_hear_its_contacts_once()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var root = new SceneObject(scene.Engine, "Character");
        var rootEvents = root.AddComponent<EventRecorder>();
        var limb = scene.Box("Limb", new Vector2(0f, 2f), Vector2.One, body: true);
        limb.SetParent(root);
        // The limb has a body of its own, and this link is what the test relies on to bring its
        // contacts to the root as well.
        PhysicsScene.Body(limb).ReportsTo = root;
        // Lands on the same floor but does not report to the root, so the root's single line
        // cannot have come from it.
        var bystander = scene.Box("Bystander", new Vector2(5f, 2f), Vector2.One, body: true);

        scene.Harness.RunSeconds(1f);

        Assert.Equal(["contact Floor/Untagged"], rootEvents.Lines);
        Assert.Single(PhysicsScene.Events(limb).Contacts);
        Assert.Single(PhysicsScene.Events(bystander).Contacts);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Crate", new Vector2(0f, 2f), Vector2.One, body: true);
        crate.AddComponent<ThrowsOnContact>();
        // This second recorder is added behind the thrower, so its one contact shows that the
        // exception did not end the delivery.
        var after = crate.AddComponent<EventRecorder>();

        scene.Harness.RunSeconds(1f);

        Assert.Contains("ThrowsOnContact on 'Crate' failed", scene.Engine.Log.Lines[0].Text);
        Assert.Single(after.Contacts);
    }

    private sealed class DestroyOnContact : Behaviour
    {
        /// <summary>
        /// Has to be assigned before the first contact, because the handler reads it without a null
        /// check.
        /// </summary>
        public StepCounter Steps = null!;

        /// <summary>
        /// Starts at -1 where the witness starts at -2, so the two cannot compare equal if neither
        /// handler ever ran.
        /// </summary>
        public int StepOfContact { get; private set; } = -1;

        protected internal override void OnContact(Contact contact)
        {
            // The step is noted first, then the object is destroyed.
            StepOfContact = Steps.Steps;
            Object.Destroy();
        }
    }

    private sealed class ContactWitness : Behaviour
    {
        public StepCounter Steps = null!;

        public string? SeenTag { get; private set; }

        public int StepOfContact { get; private set; } = -2;

        protected internal override void OnContact(Contact contact)
        {
            SeenTag = contact.Other.Tag;
            StepOfContact = Steps.Steps;
        }
    }

    private sealed class ThrowsOnContact : Behaviour
    {
        protected internal override void OnContact(Contact contact) => throw new InvalidOperationException("boom");
    }
}
