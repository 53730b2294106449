namespace Facility.Desktop.Replays;

/// <summary>What the viewer's controls ask for.</summary>
public enum ViewCommand
{
    None,
    TogglePlay,
    Slower,
    Faster,
    StepForward,
    StepBack,
    Restart,
    Seek,
    Leave,
}

/// <summary>
/// The viewer's state over a <see cref="ReplayPlayer"/>, with no window: playing or paused, the speed as
/// recorded frames per shown frame (so a replay at any speed takes the recorded steps, never new ones),
/// and the commands that change them.
/// </summary>
public sealed class ReplayView(ReplayPlayer player)
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>Seconds a step or jump forward or back moves while playing.</summary>
    public const float JumpSeconds = 5f;

    private const int NormalSpeed = 2;
    private float _owed;

    public ReplayPlayer Player => player;

    public bool Playing { get; private set; } = true;

    public int SpeedIndex { get; private set; } = NormalSpeed;

    public float Speed => Speeds[SpeedIndex];

    public bool Left { get; private set; }

    /// <param name="seekTo">For <see cref="ViewCommand.Seek"/>: where on the timeline, 0 the start and 1 the end.</param>
    public void Apply(ViewCommand command, float seekTo = 0f)
    {
        switch (command)
        {
            case ViewCommand.TogglePlay:
                Playing = !Playing;
                if (Playing && player.AtEnd)
                {
                    player.Restart();
                }
                _owed = 0f;
                break;
            case ViewCommand.Slower:
                SpeedIndex = Math.Max(0, SpeedIndex - 1);
                break;
            case ViewCommand.Faster:
                SpeedIndex = Math.Min(Speeds.Length - 1, SpeedIndex + 1);
                break;
            case ViewCommand.StepForward:
                Move(+1);
                break;
            case ViewCommand.StepBack:
                Move(-1);
                break;
            case ViewCommand.Restart:
                player.Restart();
                _owed = 0f;
                break;
            case ViewCommand.Seek:
                player.SeekTo((int)MathF.Round(Math.Clamp(seekTo, 0f, 1f) * player.FrameCount));
                break;
            case ViewCommand.Leave:
                Left = true;
                break;
        }
    }

    /// <summary>One shown frame: while playing, as many recorded frames as the speed owes.</summary>
    public void Tick()
    {
        if (!Playing)
        {
            return;
        }
        _owed += Speed;
        while (_owed >= 1f && player.Step())
        {
            _owed -= 1f;
        }
        if (player.AtEnd)
        {
            Playing = false;
            _owed = 0f;
        }
    }

    // Paused, a frame; playing, a few seconds.
    private void Move(int direction)
    {
        var by = Playing ? Math.Max(1, (int)(JumpSeconds * 60f)) : 1;
        player.SeekTo(player.Frame + direction * by);
    }
}
