using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>The HUD's word that an assist is on, with the game speed when it is not full; hidden otherwise.
/// Its type follows the rect's height, so the text size option grows it with the rect.</summary>
public sealed class AssistMark : UiGraphic
{
    private readonly TextRunCache _text = new();
    private readonly TextCache<int> _withSpeed = new(static speed =>
        speed == PlayerOptions.FullSpeed ? PlayerOptions.AssistMark : $"{PlayerOptions.AssistMark}  ·  {speed} %");

    public override void Draw(DrawList list)
    {
        var options = PlayerOptions.Of(Engine);
        if (!options.AnyAssist)
        {
            return;
        }
        var rect = ScreenRect;
        list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size, 0.6f, Palette.UiPanel);
        list.Text(DrawSpace.Screen, rect.Centre, _text.Get(_withSpeed.For(options.GameSpeed), Palette.HazardYellow), rect.Height * 0.6f, TextAlign.Center);
    }
}
