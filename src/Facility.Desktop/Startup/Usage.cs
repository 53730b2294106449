namespace Facility.Desktop.Startup;

public static class Usage
{
    public const string Text = """
        Usage: Facility [options]

          --scene N|NAME      start in the scene with that build index or name
          --data-dir DIR      keep the settings in DIR
          --mute              no sound
          --seed N            seed the random source (a whole number, 0 or more)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG
          --record FILE       write every frame's time step and input to FILE
          --replay FILE       play a recording back (its seed, scene, steps and input)
          --log FILE          write the debug log to FILE
          --headless          run without a window (needs --replay or --frames)
          --overlay           start with the debug overlay on (F3 toggles it)
          --help              show this text
        """;
}
