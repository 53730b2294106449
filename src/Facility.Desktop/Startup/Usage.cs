/*
 * Holds the help text as one constant, written by hand and not built from the option names that
 * CommandLineParser accepts.
 */
namespace Facility.Desktop.Startup;

public static class Usage
{
    /// <summary>
    /// An option added to the parser's Flags or Valued, or to WindowOptions.Names, needs its line
    /// here too, and defaults such as 1280x720 are repeated as plain text, so a changed default
    /// must be changed here as well. The indentation of the closing quotes is stripped from each
    /// line, which puts "Usage:" at the left edge and options two spaces in. The text ends without
    /// a line break.
    /// </summary>
    public const string Text = """
        Usage: Facility [options]

          --scene N|NAME      start in the scene with that build index or name
          --data-dir DIR      keep the settings in DIR
          --mute              no sound
          --seed N            seed the random source (a whole number, 0 or more)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG
          --record FILE       write every frame's time step and input to FILE
          --replay FILE       play a recording back (its seed, scene, steps and input); in a window, in the replay view
          --replay-at F[@S]   open the replay view paused after frame F, at speed S (0.25 to 4)
          --road-shots DIR    with --replay: play it as the game shows it, saving a PNG to DIR at each scene's first picture, every 4 m
                              the player goes, each change of floor, and every 5 s between
          --log FILE          write the debug log to FILE
          --headless          run without a window (needs --replay or --frames)
          --overlay           start with the debug overlay on (F3 toggles it)
          --window WxH        open the window at that size (1280x720 unless said)
          --vsync on|off      wait for the display between frames (on unless said)
          --fps N             frames a second at most; 0 is uncapped (the display's rate unless said)
          --msaa 0|4          antialiasing samples (4, or 0 where GL draws in software)
          --bench-draw        print the frames' median time, frame-rate and 99th percentile
                              after the first second, and the time to the first frame
          --help              show this text
        """;
}
