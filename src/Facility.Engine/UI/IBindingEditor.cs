namespace Facility.Engine.UI;

/// <summary>
/// The host's key and pad bindings as an options screen edits them: two slots per action and device,
/// the next key pressed fills the slot being captured, and a key on two actions is a conflict.
/// </summary>
public interface IBindingEditor : IKeyHintSource
{
    /// <summary>The actions a player may rebind, in the order the options list them.</summary>
    IReadOnlyList<string> Actions { get; }

    /// <summary>The key or pad button in that slot, "—" when empty, or a prompt while it is being captured.</summary>
    string Label(string action, int slot, bool pad);

    bool IsConflict(string action, int slot, bool pad);

    bool IsCapturing { get; }

    void BeginCapture(string action, int slot, bool pad);

    /// <summary>Stops waiting for a key; the slot keeps what it had.</summary>
    void CancelCapture();

    void ResetToDefaults();
}
