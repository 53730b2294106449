using Facility.Engine.UI;

namespace Facility.Game.Content.Art;

/// <summary>Drawing order bands, back to front. World and screen are separate lists, so the screen bands
/// only order screen drawables among themselves.</summary>
public static class SortOrders
{
    public const int Parallax = -300;
    public const int Walls = -200;
    public const int Floor = -150;
    public const int LightPools = -120;
    public const int Props = -100;

    /// <summary>A figure takes this and the next <see cref="FigureBand"/> orders (back limbs to front).</summary>
    public const int Characters = 0;
    public const int Player = 40;
    public const int FigureBand = 10;

    public const int Pickups = 60;
    public const int Effects = 80;
    public const int Darkness = 120;

    /// <summary>Plates carrying world text, over every other text of the world (labels draw at the UI's
    /// default order). The lines on a plate share its order and, built after it, draw after it and before
    /// the next plate, so one notice over another covers its lines too.</summary>
    public const int Plates = UiRect.DefaultSortOrder + 50;

    /// <summary>Drawing orders per metre of depth, for what the scenes place in front of or behind.</summary>
    public const int PerMetreOfDepth = 100;

    /// <summary>An order moved back by a depth (m), away from the viewer.</summary>
    public static int DepthBehind(int order, float depth) => order - (int)MathF.Round(depth * PerMetreOfDepth);

    public const int ScreenEffects = 0;
    public const int ScreenPanels = 100;
    public const int ScreenButtons = 200;
}
