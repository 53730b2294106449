using Facility.Engine.Core;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>The speed run on its own, from its start line to the finish panel, as a careful runner takes it.</summary>
public sealed class SpeedRunRoute : PlaythroughRoute
{
    public override string Name => BuildList.SpeedRun;

    public override string StartScene => BuildList.SpeedRun;

    public override void Play(PlaythroughDriver driver) => CarefulSpeedRun.Run(driver);

    public override string? Unmet(GameEngine engine) => engine.FindByName("FinishPanel") is null ? "the finish panel is not up" : null;
}
