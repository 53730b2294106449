namespace Facility.Engine.Audio;

/// <summary>How a voice starts: its gain (0 to 1, every volume and the bus already applied), where it sits
/// between the ears (−1 left, 0 centre, 1 right), its pitch (1 as recorded), how long after the call it
/// begins (seconds), whether it loops and whether it comes through a floor (<see cref="Muffle"/>).</summary>
public readonly record struct VoiceStart(float Volume, float Pan = 0f, float Pitch = 1f, float Delay = 0f, bool Loop = false, bool Muffled = false);
