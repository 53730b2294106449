namespace Facility.Desktop.Host;

/// <summary>Runs a session with no window until the feed ends, the frame limit or the game quits.</summary>
public static class HeadlessHost
{
    public static void Run(GameSession session, IFrameFeed feed, int? frames)
    {
        while ((frames is null || session.Loop.FramesRun < frames) && !session.Engine.QuitRequested && session.Loop.Step(feed))
        {
        }
    }
}
