using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

// Placeholder: replaced by the storage work.
public sealed class SettingsStore
{
    public SettingsStore(string? filePath, DebugLog log)
    {
        _ = filePath;
        _ = log;
    }
}
