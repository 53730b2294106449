using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>The speed run as a careful first-timer takes it: along the corridor to the finish, meeting its
/// guards as he meets any, until he finds they do not fall and gets past them while they reload.</summary>
internal static class CarefulSpeedRun
{
    public static void Run(PlaythroughDriver d)
    {
        var player = new CarefulPlayer(d);
        // Time to learn, in the first room, that these guards do not fall.
        player.WalkTo(SpeedRunScene.Corridor.EndZone + 0.5f, seconds: 300f);
        d.Until(() => d.Shown("FinishPanel"), 10f, "The speed run's finish");
    }
}
