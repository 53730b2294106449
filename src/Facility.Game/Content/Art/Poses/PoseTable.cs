namespace Facility.Game.Content.Art.Poses;

/// <summary>Writes a clip as rows: a limb path and its angles at evenly spaced times over the clip.</summary>
internal sealed class PoseTable
{
    private readonly Dictionary<string, AngleKey[]> _tracks = [];
    private readonly string _name;
    private readonly float _length;
    private readonly bool _loop;

    public PoseTable(string name, float length, bool loop)
    {
        _name = name;
        _length = length;
        _loop = loop;
    }

    /// <summary>Angles spread evenly from time 0 to the clip's end; one angle is a held pose.</summary>
    public PoseTable Row(string path, params float[] angles)
    {
        var keys = new AngleKey[angles.Length];
        for (var i = 0; i < angles.Length; i++)
        {
            keys[i] = new AngleKey(angles.Length == 1 ? 0f : _length * i / (angles.Length - 1), angles[i]);
        }
        _tracks[path] = keys;
        return this;
    }

    /// <summary>Keys at explicit times, for clips whose beats are not even (the reload).</summary>
    public PoseTable Keys(string path, params AngleKey[] keys)
    {
        _tracks[path] = keys;
        return this;
    }

    public PoseClip Build() => new(_name, _length, _loop, _tracks);
}
