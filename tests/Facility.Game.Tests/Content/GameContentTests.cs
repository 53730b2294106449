/*
 * Checks that sound clips prepared in advance match those made on demand sample for sample, and
 * that asking twice for a clip returns the same object.
 */
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Sounds;

namespace Facility.Game.Tests.Content;

public class GameContentTests
{
    [Fact]
    public void Clips_made_ahead_on_other_threads_are_the_clips_made_on_demand_and_each_is_made_once()
    {
        var warmed = new GameContent();
        warmed.WarmSounds();
        var plain = new GameContent();

        foreach (var name in SoundBank.Names)
        {
            var clip = warmed.Clip(name);
            Assert.Same(clip, warmed.Clip(name));
            Assert.Equal(plain.Clip(name).Samples, clip.Samples);
        }
    }
}
