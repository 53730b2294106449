using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// The tesla gate's hacking panel: it asks for the keyboard, masked, for its code field and shows the
/// completing button only while the text is exactly the code.
/// </summary>
public sealed class TeslaHack : Behaviour
{
    private const string HackCode = "VoltsNIX";

    private static readonly KeyboardRequest CodeKeyboard = new(
        InitialText: "", Type: KeyboardType.Default, Autocorrection: true, Multiline: true, Secure: true, Alert: true);

    [SceneReference]
    public InputField? inputField;
    [SceneReference]
    public SceneObject? HackButton2;

    protected override void OnStart()
    {
        inputField?.AddValueChangedListener(OnInputFieldValueChanged);
        OpenMobileKeyboard();
    }

    protected override void OnUpdate()
    {
        if (inputField is { IsFocused: true })
        {
            OpenMobileKeyboard();
        }
    }

    private void OpenMobileKeyboard() => inputField?.OpenKeyboard(CodeKeyboard);

    private void OnInputFieldValueChanged(string newValue)
    {
        if (string.Equals(newValue, HackCode, StringComparison.Ordinal))
        {
            HackButton2?.SetActive(true);
            Engine.Log.Info("Hack WORKS");
        }
        else
        {
            HackButton2?.SetActive(false);
        }
    }
}
