namespace Facility.Game.Vocabulary;

/// <summary>A hostile's brain that knows whether it is on to the player; the score turns tense while one is.</summary>
public interface IAwareOfPlayer
{
    bool IsAwareOfPlayer { get; }
}
