using Facility.StoreTrials;

namespace Facility.Game.Tests.Scenes;

/// <summary>
/// A speed run's finish killed at random moments, with real processes. Longer runs:
/// tools/Facility.StoreTrials (finish --kills N).
/// </summary>
public sealed class SpeedRunFinishKillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("facility-finish-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kill_between_the_best_and_its_ghost_never_leaves_the_old_ghost_raced_against_the_new_best()
    {
        var outcome = FinishKillTrial.Run(_folder, kills: 150, seed: 19);

        Assert.Empty(outcome.Failures);
        Assert.True(outcome.Stale > 0, "no kill landed between a ghost and its best");
    }
}
