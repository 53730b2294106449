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
/// and the commands that change them. Its sound is heard only while it plays at the recorded speed.
/// </summary>
public sealed class ReplayView
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>Seconds a step or jump forward or back moves while playing.</summary>
    public const float JumpSeconds = 5f;

    private const int NormalSpeed = 2;
    private readonly ReplayPlayer _player;
    private float _owed;

    public ReplayView(ReplayPlayer player)
    {
        _player = player;
        Listen();
    }

    public ReplayPlayer Player => _player;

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
                if (Playing && _player.AtEnd)
                {
                    _player.Restart();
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
                _player.Restart();
                _owed = 0f;
                break;
            case ViewCommand.Seek:
                _player.SeekTo((int)MathF.Round(Math.Clamp(seekTo, 0f, 1f) * _player.FrameCount));
                break;
            case ViewCommand.Leave:
                Left = true;
                break;
        }
        Listen();
    }

    /// <summary>One shown frame: while playing, as many recorded frames as the speed owes.</summary>
    public void Tick()
    {
        if (!Playing)
        {
            return;
        }
        _owed += Speed;
        while (_owed >= 1f && _player.Step())
        {
            _owed -= 1f;
        }
        if (_player.AtEnd)
        {
            Playing = false;
            _owed = 0f;
            Listen();
        }
    }

    private void Listen() => _player.Audible = Playing && Speed == 1f && !Left;

    // Paused, a frame; playing, a few seconds.
    private void Move(int direction)
    {
        var by = Playing ? Math.Max(1, (int)(JumpSeconds * 60f)) : 1;
        _player.SeekTo(_player.Frame + direction * by);
    }
}
