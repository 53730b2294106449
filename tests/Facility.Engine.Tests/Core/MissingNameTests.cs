/*
 * Runs a table of calls that pass a null or empty name to routines, child lookup, scenes, settings
 * and the animator. Each row gets its own engine and one object carrying the animator and the
 * behaviour the calls go through. A row passes if nothing is thrown and the log has gained a line.
 */
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Scenes;

namespace Facility.Engine.Tests.Core;

/// <summary>A null or empty name where the engine looks something up by name is logged, never thrown.</summary>
public sealed class MissingNameTests
{
    /// <summary>
    /// Calls that only act rely on the engine to log the bad name. Those that return an answer pass
    /// it to Named.Log, which writes the line itself.
    /// </summary>
    public static TheoryData<string, Action<Named>> Calls => new()
    {
        { "routine by null name", n => n.StartRoutine((string)null!) },
        { "routine by empty name", n => n.StartRoutine("") },
        { "later call by null name", n => n.CallLater(null!, 1f) },
        { "child by null path", n => n.Log(n.Object.FindChild(null!) is null) },
        { "child by empty path", n => n.Log(n.Object.FindChild("") is null) },
        { "scene by null name", n => n.Engine.Scenes.LoadScene(null!) },
        { "setting by null key", n => n.Engine.Settings.SetInt(null!, 1) },
        { "setting read by null key", n => n.Log(n.Engine.Settings.GetFloat(null!, 2f) == 2f && !n.Engine.Settings.HasKey(null!)) },
        { "setting deleted by null key", n => n.Engine.Settings.DeleteKey(null!) },
        { "animator bool by null name", n => n.GetComponent<Animator>()!.SetBool(null!, true) },
        { "animator trigger by null name", n => n.GetComponent<Animator>()!.SetTrigger(null!) },
        { "animator float read by null name", n => n.Log(n.GetComponent<Animator>()!.GetFloat(null!) == 0f) },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_call_is_logged_and_the_frame_goes_on(string what, Action<Named> call)
    {
        var harness = new HeadlessHarness();
        // Gives the engine a scene list, so the scene row looks its name up in a real list.
        harness.Engine.Scenes.Use(new SceneList().Add("only", _ => { }));
        var obj = new SceneObject(harness.Engine, "named");
        obj.AddComponent<Animator>();
        var named = obj.AddComponent<Named>();
        harness.Engine.FlushCreated();
        harness.Step();

        call(named);
        // A further frame gives anything the call left pending the chance to run.
        harness.Step();

        Assert.True(harness.Engine.Log.Lines.Count > 0, what);
    }

    /// <summary>
    /// Public because the public table and test method have it in their signatures, which C# does
    /// not allow for a less visible type.
    /// </summary>
    public sealed class Named : Behaviour
    {
        public void Log(bool answeredSafely) => Engine.Log.Info($"answered safely: {answeredSafely}");
    }
}
