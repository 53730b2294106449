using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.GameScene.Triggers;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>Start-text zones with the notices they may bring up, and zones that sound when walked into.</summary>
public static class Notices
{
    private static readonly Vector2 PlateSize = new(5.4f, 1.2f);

    /// <summary>A start-text zone <paramref name="width"/> wide at <paramref name="x"/>, and one hidden notice
    /// per entry of <paramref name="texts"/> (two lines each) hanging above it, held in view while it is read.</summary>
    public static SceneObject[] StartTexts(GameEngine engine, Room room, float x, float width, params (string Title, string Line)[] texts)
    {
        var floorPoint = room.FloorAt(x);
        Zones.Create(engine, "StartTextZone", floorPoint, new Vector2(width, 2f), Tags.StartText);
        var notices = new SceneObject[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            notices[i] = Plate(engine, $"StartText{i + 1}", room, x, texts[i].Title, texts[i].Line);
            // It comes up as the player walks by, so it keeps in view until read.
            notices[i].AddComponent(new ReadingHold
            {
                HalfWidth = notices[i].GetComponent<NoticePlate>()!.Size.X / 2f,
                ReadSeconds = ReadingHold.ReadingTime(texts[i].Title + texts[i].Line),
            });
            notices[i].SetActive(false);
        }
        return notices;
    }

    /// <summary>A notice hanging over the floor at <paramref name="x"/>: a title and a line under it, whose
    /// <see cref="KeyHintText.Key"/>s name the keys bound now.</summary>
    internal static SceneObject Plate(GameEngine engine, string name, Room room, float x, string title, string line)
    {
        var notice = new SceneObject(engine, name);
        notice.Transform.Position = room.At(x, 3.1f);
        var text = KeyHintText.WithDefaultKeys(line);
        // Wide enough for its longest line, at about a tenth of a metre a letter.
        var width = MathF.Max(PlateSize.X, MathF.Max(title.Length * 0.16f, text.Length * 0.1f) + 0.6f);
        notice.AddComponent(new NoticePlate { Size = PlateSize with { X = width } });
        WorldLabels.Create(engine, notice, title, new Vector2(0f, 0.25f), 0.3f, Palette.MonitorTeal);
        var label = WorldLabels.Create(engine, notice, text, new Vector2(0f, -0.22f), 0.19f, Palette.UiIcon);
        if (text != line)
        {
            label.Object.AddComponent(new KeyHintText { Template = line });
        }
        notice.AddComponent<TextSizing>().Elements.Add(notice);
        return notice;
    }

    /// <summary>A loose floor grate that rattles every time the player steps on it.</summary>
    public static SfxTrigger Grate(GameEngine engine, GameContent content, Room room, float x)
    {
        var floorPoint = room.FloorAt(x);
        LevelPieces.Decor(engine, "FloorGrate", floorPoint + new Vector2(0f, 0.01f), new FloorGrate());
        var zone = Zones.Create(engine, "GrateZone", floorPoint, new Vector2(1.2f, 0.6f));
        var trigger = zone.Object.AddComponent<SfxTrigger>();
        trigger.AU = Zones.Sound(zone.Object, content, SoundNames.GrateClang, 0.8f);
        return trigger;
    }
}
