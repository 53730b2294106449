/*
 * Builds the worlds that the physics tests run in, on top of a headless harness that owns the
 * engine. The box and ball builders set up an object, give it a recorder and flush it into the
 * engine before returning it, so a test can go straight on to change or step it. The two
 * behaviours at the end are the measuring tools: one keeps the events, the other counts fixed
 * updates.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

/// <summary>A small world to build test scenes in: boxes, balls and zones, with or without bodies.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// The value is the length of one frame, not of one physics step; a long frame can run several
    /// steps.
    /// </summary>
    public PhysicsScene(float frameSeconds = HeadlessHarness.DefaultFrameSeconds) =>
        Harness = new HeadlessHarness(frameSeconds: frameSeconds);

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public PhysicsWorld World => Engine.Physics;

    /// <summary>
    /// Has no body, so it stays put. Its top lies 0.5 above the given height and it reaches 10 m to
    /// either side of x = 0.
    /// </summary>
    public SceneObject Floor(float y = 0f, int layer = 0) => Box("Floor", new Vector2(0f, y), new Vector2(20f, 1f), layer: layer);

    public SceneObject Box(string name, Vector2 position, Vector2 size, bool body = false, bool trigger = false, int layer = 0, string tag = SceneObject.Untagged)
    {
        var obj = new SceneObject(Engine, name) { Tag = tag, Layer = layer };
        obj.Transform.Position = position;
        if (body)
        {
            obj.AddComponent<PhysicsBody>();
        }
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        obj.AddComponent<EventRecorder>();
        // Components that a test adds afterwards are not covered by this flush.
        Engine.FlushCreated();
        return obj;
    }

    public SceneObject Ball(string name, Vector2 position, float radius = 0.25f, int layer = 0, string tag = SceneObject.Untagged)
    {
        var obj = new SceneObject(Engine, name) { Tag = tag, Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<PhysicsBody>();
        obj.AddComponent<CircleCollider>().Radius = radius;
        obj.AddComponent<EventRecorder>();
        Engine.FlushCreated();
        return obj;
    }

    /// <summary>
    /// The null is only silenced: an object built by hand without a recorder gives null here.
    /// </summary>
    public static EventRecorder Events(SceneObject obj) => obj.GetComponent<EventRecorder>()!;

    /// <summary>
    /// Only balls and boxes built with a body have one; for a floor or a plain box the result is
    /// null.
    /// </summary>
    public static PhysicsBody Body(SceneObject obj) => obj.GetComponent<PhysicsBody>()!;
}

/// <summary>Writes down every physics event its object hears, with the other party's name and tag.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Lines { get; } = [];

    public List<Contact> Contacts { get; } = [];

    protected internal override void OnContact(Contact contact)
    {
        Contacts.Add(contact);
        // The name and tag are turned into text during the event, so the line stays the same if
        // the other object is changed or destroyed later.
        Lines.Add($"contact {contact.Other.Name}/{contact.Other.Tag}");
    }

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Object.Name}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Object.Name}");
}

/// <summary>Counts physics steps.</summary>
internal sealed class StepCounter : Behaviour
{
    public int Steps { get; private set; }

    protected internal override void OnFixedUpdate() => Steps++;
}
