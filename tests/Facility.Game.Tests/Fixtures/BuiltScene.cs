using Facility.Engine.Hosting;

namespace Facility.Game.Tests.Fixtures;

/// <summary>Any scene of the build list, loaded and run until its player is on.</summary>
internal sealed class BuiltScene(string scene) : SceneFixture(scene, HeadlessHarness.DefaultFrameSeconds);
