namespace Facility.Desktop.Host;

/// <summary>Runs a session with no window until the feed ends, the frame limit, the game quits or it is told to stop.</summary>
public static class HeadlessHost
{
    public static void Run(GameSession session, IFrameFeed feed, int? frames, StopSignal? stop = null, FrameTimes? times = null)
    {
        while ((frames is null || session.Loop.FramesRun < frames) && !session.Engine.QuitRequested && stop?.Requested != true && session.Loop.Step(feed))
        {
            times?.FrameDone();
        }
    }
}
