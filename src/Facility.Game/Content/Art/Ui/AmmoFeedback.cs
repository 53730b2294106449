using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// What the gun's state looks and sounds like on the HUD, watched from outside the gun: the ammunition
/// label turns red with an empty magazine, the reload button (this object) pulses then and fills a ring
/// over the reload, and a shot at an empty magazine gives a dry click.
/// </summary>
public sealed class AmmoFeedback : UiGraphic
{
    private const float PulsesPerSecond = 1.6f;

    public GunControl? Gun { get; set; }

    public TextLabel? AmmoLabel { get; set; }

    public AudioSource? DryClick { get; set; }

    public Color Normal { get; set; } = Color.White;

    private readonly KeyBadge _reloadKey = new();
    private int _magazineAtFrameStart = -1;
    private float _reloadStarted = -1f;

    public bool IsEmpty => Gun is { IsReloading: false, BulletsInMagazine: 0 };

    /// <summary>The reload's progress, 0 to 1, or null when none runs.</summary>
    public float? ReloadProgress => _reloadStarted < 0f ? null : Math.Clamp((Engine.Clock.Time - _reloadStarted) / GunControl.ReloadSeconds, 0f, 1f);

    /// <summary>Listens to the shoot button after the gun: a press that took no cartridge from an empty magazine clicks.</summary>
    public void ShotPressed()
    {
        if (IsEmpty && _magazineAtFrameStart == 0)
        {
            DryClick?.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (Gun is null)
        {
            return;
        }
        _magazineAtFrameStart = Gun.BulletsInMagazine;
        if (Gun.IsReloading && _reloadStarted < 0f)
        {
            _reloadStarted = Engine.Clock.Time;
        }
        else if (!Gun.IsReloading)
        {
            _reloadStarted = -1f;
        }
        if (AmmoLabel is not null)
        {
            AmmoLabel.Color = IsEmpty ? Palette.EmergencyRed : Normal;
        }
    }

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        // With the touch buttons hidden the ring goes round the ammunition counter's icon instead, and an
        // empty magazine names the reload key beside the counter, as the hidden button would.
        if (!Menus.PlayerOptions.Of(Engine).DrawsTouchButtons(Engine.Ui.Looks.LastDevice) && AmmoLabel?.Object.Parent?.GetComponent<UiRect>() is { } counter)
        {
            var pill = counter.ScreenRect;
            radius = pill.Height * 0.26f;
            var icon = new Vector2(pill.X + pill.Height * CounterPanel.IconPerHeight, pill.Centre.Y);
            rect = new RectF(icon.X - radius, icon.Y - radius, radius * 2f, radius * 2f);
            if (IsEmpty)
            {
                _reloadKey.Draw(list, Engine.Ui, InputActions.Reload, new Vector2(pill.Right + pill.Height * 0.7f, pill.Centre.Y), pill.Height * 0.34f, 1f);
            }
        }
        if (ReloadProgress is { } done)
        {
            Arc(list, rect.Centre, radius + 5f, done, Palette.MonitorTeal);
        }
        else if (IsEmpty)
        {
            // Unscaled time: the pulse keeps beating under the pause menu too.
            var beat = 0.5f + 0.5f * MathF.Sin((float)Engine.Clock.UnscaledTime * MathF.Tau * PulsesPerSecond);
            list.Ring(DrawSpace.Screen, rect.Centre, radius + 3f + 5f * beat, 3f + 2f * beat, Palette.EmergencyRed.WithAlpha(0.45f + 0.5f * beat));
        }
    }

    // Clockwise from the top, like a clock hand.
    private static void Arc(DrawList list, Vector2 centre, float radius, float fraction, Color color)
    {
        const int Segments = 48;
        var shown = (int)MathF.Ceiling(Segments * fraction);
        for (var i = 0; i < shown; i++)
        {
            var a0 = MathF.Tau * i / Segments;
            var a1 = MathF.Tau * MathF.Min(i + 1, Segments * fraction) / Segments;
            list.Line(DrawSpace.Screen, centre + new Vector2(MathF.Sin(a0), -MathF.Cos(a0)) * radius, centre + new Vector2(MathF.Sin(a1), -MathF.Cos(a1)) * radius, 6f, color);
        }
    }
}
