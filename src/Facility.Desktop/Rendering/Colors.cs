/*
 * Copies the four channels, alpha included, into raylib's own type.
 */
namespace Facility.Desktop.Rendering;

public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
