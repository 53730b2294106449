/*
 * Gives the UI tests one headless engine and short ways to build elements in it. Elements are
 * placed by centre and size, and the recorder and probe turn engine callbacks into lists and
 * counts that a test can compare. A test normally builds its elements, flushes them, sends input,
 * steps the harness and then reads the records.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

/// <summary>A headless engine with helpers that place UI elements by centre and size.</summary>
internal sealed class UiFixture
{
    public HeadlessHarness Harness { get; } = new();

    public GameEngine Engine => Harness.Engine;

    /// <summary>
    /// Does not flush, unlike Recorded and Button, so a caller can add components or children first
    /// and then call FlushCreated itself.
    /// </summary>
    public SceneObject Element(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var obj = new SceneObject(Engine, name, parent);
        // The zero anchor measures the centre from the parent's top left corner. Under a panel
        // whose corner is (440, 210), a centre of (200, 150) lands at (640, 360) on the canvas.
        obj.AddComponent<UiRect>().Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        return obj;
    }

    public PointerRecorder Recorded(string name, Vector2 centre, Vector2 size)
    {
        var recorder = Element(name, centre, size).AddComponent<PointerRecorder>();
        Engine.FlushCreated();
        return recorder;
    }

    public Button Button(string name, Vector2 centre, string? shortcut = null)
    {
        var button = Element(name, centre, new Vector2(100f, 100f)).AddComponent<Button>();
        button.Shortcut = shortcut;
        Engine.FlushCreated();
        return button;
    }
}

/// <summary>Writes down every pointer event it hears, as "kind:pointer".</summary>
internal sealed class PointerRecorder : Behaviour
{
    public List<string> Events { get; } = [];

    public List<Vector2> Positions { get; } = [];

    protected internal override void OnPointerDown(PointerEvent e) => Note("down", e);

    protected internal override void OnPointerDrag(PointerEvent e) => Note("drag", e);

    protected internal override void OnPointerUp(PointerEvent e) => Note("up", e);

    protected internal override void OnPointerClick(PointerEvent e) => Note("click", e);

    /// <summary>
    /// Adds to both lists together, so Positions[i] belongs to Events[i].
    /// </summary>
    private void Note(string kind, PointerEvent e)
    {
        Events.Add($"{kind}:{e.PointerId}");
        Positions.Add(e.Position);
    }
}

/// <summary>Counts a button's listener calls.</summary>
internal sealed class ButtonProbe
{
    /// <summary>
    /// Counting starts here, so build the probe before sending the input to be counted.
    /// </summary>
    public ButtonProbe(Button button)
    {
        button.AddClickListener(() => Clicks++);
        button.AddPointerDownListener(() => Downs++);
        button.AddPointerUpListener(() => Ups++);
    }

    public int Clicks { get; private set; }

    public int Downs { get; private set; }

    public int Ups { get; private set; }
}
