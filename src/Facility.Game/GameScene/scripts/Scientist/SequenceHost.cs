using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Scientist;

/// <summary>Carries routines that must outlive the object that started them, on an object that stays.</summary>
public sealed class SequenceHost : Behaviour
{
}
