namespace Facility.Engine.Core;

/// <summary>Marks a behaviour's field that the scene must set; the scene validator reports it when empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneReferenceAttribute : Attribute
{
}
