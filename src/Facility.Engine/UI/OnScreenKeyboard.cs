namespace Facility.Engine.UI;

public enum KeyboardType
{
    Default,
    Numeric,
    Email,
    Url,
}

/// <summary>What the game asks of the platform's on-screen keyboard.</summary>
public readonly record struct KeyboardRequest(
    string InitialText = "",
    KeyboardType Type = KeyboardType.Default,
    bool Autocorrection = false,
    bool Multiline = false,
    bool Secure = false,
    bool Alert = false);

/// <summary>
/// The on-screen keyboard as the game sees it: the last request and whether it is open. A host with a soft
/// keyboard shows it; the desktop types through the real keyboard and only reads <see cref="IsOpen"/>.
/// </summary>
public sealed class OnScreenKeyboard
{
    public bool IsOpen { get; private set; }

    public KeyboardRequest? Request { get; private set; }

    /// <summary>How many times it was asked for; behaviours repeat the request while a field has focus.</summary>
    public int RequestCount { get; private set; }

    public void Open(KeyboardRequest request)
    {
        Request = request;
        RequestCount++;
        IsOpen = true;
    }

    public void Close() => IsOpen = false;
}
