using System.Numerics;
using System.Text;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>The best run's path and the final time it was kept for.</summary>
public sealed record KeptGhost(GhostPath Path, float Time);

/// <summary>
/// The best run's path, kept beside the settings as a small binary file, written atomically. It names the
/// final time it belongs to: it is written before the best itself, so a ghost that names another time
/// than the stored best is known stale. A file that is too big, cut short or of another shape is set
/// aside and ignored: the run goes on without a ghost.
/// </summary>
public static class GhostFile
{
    public const string FileName = "speedrun-ghost.bin";

    /// <summary>Forty minutes of frames at sixty a second; no real run comes near it.</summary>
    public const int MaxBytes = 8 << 20;

    private const string Magic = "FGHOST2";

    /// <summary>The first files named no time: read, they match no best.</summary>
    private const string FirstMagic = "FGHOST1";
    private const int MaxLimbs = 64;
    private const string What = "speed-run ghost";

    public static bool Save(string path, GhostPath ghost, float time, DebugLog log) =>
        AtomicFile.Write(path, Bytes(ghost, time), log, What);

    private static byte[] Bytes(GhostPath ghost, float time)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(time);
            writer.Write(ghost.LimbCount);
            writer.Write(ghost.Count);
            for (var i = 0; i < ghost.Count; i++)
            {
                writer.Write(ghost.Time(i));
                writer.Write(ghost.Position(i).X);
                writer.Write(ghost.Position(i).Y);
                writer.Write(ghost.FacingLeft(i));
                for (var limb = 0; limb < ghost.LimbCount; limb++)
                {
                    writer.Write(ghost.Angle(i, limb));
                }
            }
        }
        return stream.ToArray();
    }

    /// <summary>The stored path; null when there is none or it cannot be used.</summary>
    public static KeptGhost? Load(string path, DebugLog log)
    {
        if (AtomicFile.Read(path, MaxBytes, log, What) is not { } bytes)
        {
            return null;
        }
        try
        {
            return Parse(bytes);
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or IOException)
        {
            AtomicFile.Reject(path, ex.Message, log, What);
            return null;
        }
    }

    private static KeptGhost Parse(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        var keptFor = reader.ReadString() switch
        {
            Magic => reader.ReadSingle(),
            FirstMagic => float.NaN,
            _ => throw new InvalidDataException("it is not a ghost file"),
        };
        var limbs = reader.ReadInt32();
        var count = reader.ReadInt32();
        var sampleBytes = 13L + 4L * limbs;
        if (limbs is < 0 or > MaxLimbs || count < 0 || count * sampleBytes != bytes.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException($"its header promises {count} frames of {limbs} limbs, which is not what it holds");
        }
        var ghost = new GhostPath(limbs);
        var angles = new float[limbs];
        for (var i = 0; i < count; i++)
        {
            var time = reader.ReadSingle();
            var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var left = reader.ReadBoolean();
            for (var l = 0; l < limbs; l++)
            {
                angles[l] = reader.ReadSingle();
            }
            if (!float.IsFinite(time) || !float.IsFinite(position.X) || !float.IsFinite(position.Y) || !Array.TrueForAll(angles, float.IsFinite) || !ghost.Add(time, position, left, angles))
            {
                throw new InvalidDataException($"frame {i} is out of order or not a number");
            }
        }
        return new KeptGhost(ghost, keptFor);
    }
}
