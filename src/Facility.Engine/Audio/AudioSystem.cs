using Facility.Engine.Core;

namespace Facility.Engine.Audio;

// Placeholder: replaced by the audio work.
public sealed class AudioSystem
{
    public AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        _ = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    internal void Update() { }
}
