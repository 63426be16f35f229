/*
 * Loads a replay file into memory as one Replay, or refuses it with a ReplayFormatException. Load
 * opens the file and Read checks its magic and version, then ReadHeader and ReadFrames carry on
 * from where the last read stopped. The reader only moves forward, so the order of reads must
 * mirror the order in which ReplayWriter writes. The key bits and typed characters of all frames
 * collect in two shared lists, and playback finds a frame's part by its index or offset.
 */
using System.Numerics;
using System.Text;
using Engine.App;
using Engine.Storage;

namespace Engine.Replays;

/// <summary>Reads and checks a whole replay file; anything that is not a complete replay of this format is refused.</summary>
public static class ReplayReader
{
    /// <exception cref="ReplayFormatException">The file cannot be read, is not a replay, is of another version or is cut short.</exception>
    public static Replay Load(string path)
    {
        // The methods below throw messages without the path, worded to follow it; it is put in
        // front here. EndOfStreamException is an IOException, so its catch must stay ahead of the
        // general one or a cut file would be reported as unreadable.
        try
        {
            using var stream = RegularFile.OpenRead(path, RegularFile.DocumentLimit);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            return Read(reader, stream.Length);
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayFormatException($"{path} is cut short (the recording did not finish)", e);
        }
        catch (ReplayFormatException e)
        {
            throw new ReplayFormatException($"{path} {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"{path} cannot be read: {e.Message}", e);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or OverflowException)
        {
            throw new ReplayFormatException($"{path} is damaged: {e.Message}", e);
        }
    }

    private static Replay Read(BinaryReader reader, long length)
    {
        // ReadBytes returns fewer bytes at the end of the file instead of throwing, so an empty or
        // very short file fails this comparison.
        var magic = reader.ReadBytes(ReplayFormat.Magic.Length);
        if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayFormatException("is not a replay file");
        }
        var version = reader.ReadInt32();
        if (version != ReplayFormat.Version)
        {
            throw new ReplayFormatException($"has replay format {version}; this game plays format {ReplayFormat.Version}");
        }
        var header = ReadHeader(reader, length);
        return ReadFrames(reader, header);
    }

    private static ReplayHeader ReadHeader(BinaryReader reader, long length)
    {
        var seed = reader.ReadUInt64();
        var content = reader.ReadString();
        var start = DateTime.FromBinary(reader.ReadInt64());
        // The key count sets how many bytes of key bits each frame has, so another count would
        // misalign every read after the first frame's keys.
        if (reader.ReadInt32() != ReplayFormat.KeyCount)
        {
            throw new ReplayFormatException("was recorded with another set of keys");
        }
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var n = Count(reader, length); n > 0; n--)
        {
            // C# evaluates the index before the right-hand side, so the key is read first, as it
            // was written.
            settings[reader.ReadString()] = reader.ReadString();
        }
        var store = new List<StoreEntry>();
        for (var n = Count(reader, length); n > 0; n--)
        {
            store.Add(ReadEntry(reader));
        }
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var n = Count(reader, length); n > 0; n--)
        {
            var name = reader.ReadString();
            // Count has checked the length against the bytes left, so ReadBytes gets all of them.
            files[name] = reader.ReadBytes(Count(reader, length));
        }
        return new ReplayHeader { Seed = seed, ContentVersion = content, StartTime = start, Settings = settings, Store = store, Files = files };
    }

    private static StoreEntry ReadEntry(BinaryReader reader)
    {
        var key = reader.ReadString();
        return reader.ReadByte() switch
        {
            ReplayFormat.IntegerEntry => new StoreEntry(key, reader.ReadInt64()),
            ReplayFormat.TextEntry => new StoreEntry(key, reader.ReadString()),
            _ => throw new ReplayFormatException($"has a save entry of no known kind under \"{key}\""),
        };
    }

    private static Replay ReadFrames(BinaryReader reader, ReplayHeader header)
    {
        var frames = new List<RecordedFrame>();
        var keys = new List<byte>();
        var typed = new List<char>();
        // The number of frames isn't known up front: only an end tag leaves the loop. Without one,
        // a read hits the end of the file and Load reports it as cut short.
        while (true)
        {
            var tag = reader.ReadByte();
            if (tag == ReplayFormat.EndTag)
            {
                break;
            }
            if (tag != ReplayFormat.FrameTag)
            {
                throw new ReplayFormatException($"is damaged at frame {frames.Count + 1}");
            }
            frames.Add(ReadFrame(reader, keys, typed, frames.Count + 1));
        }
        var count = reader.ReadInt64();
        var hash = reader.ReadUInt64();
        // Bytes after the end record are refused too.
        if (count != frames.Count || reader.BaseStream.Position != reader.BaseStream.Length)
        {
            throw new ReplayFormatException("is damaged: its end record does not match its frames");
        }
        return new Replay(header, [.. frames], [.. keys], [.. typed], hash);
    }

    private static RecordedFrame ReadFrame(BinaryReader reader, List<byte> keys, List<char> typed, int number)
    {
        var deltaTime = reader.ReadSingle();
        var flags = reader.ReadByte();
        var screen = ReadVector(reader);
        var pointer = ReadVector(reader);
        var stick = ReadVector(reader);
        // This may come back short at the end of the file, but then the next read throws, so a
        // finished replay has exactly KeyBytes per frame.
        keys.AddRange(reader.ReadBytes(ReplayFormat.KeyBytes));
        // Taken before this frame's characters are added: if the first frame typed 2 characters,
        // the second starts at 2.
        var typedAt = typed.Count;
        var typedCount = reader.ReadUInt16();
        for (var i = 0; i < typedCount; i++)
        {
            typed.Add((char)reader.ReadUInt16());
        }
        // The known bits make 3, so a flags byte of 4 is refused. A delta time of zero passes.
        var known = ReplayFormat.PointerDownFlag | ReplayFormat.PausedFlag;
        if (!float.IsFinite(deltaTime) || deltaTime < 0f || (flags & ~known) != 0 || !Finite(screen) || !Finite(pointer) || !Finite(stick))
        {
            throw new ReplayFormatException($"is damaged at frame {number}");
        }
        return new RecordedFrame(deltaTime, flags, screen, pointer, stick, typedAt, typedCount);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>A count or length that the rest of the file could still hold.</summary>
    private static int Count(BinaryReader reader, long length)
    {
        var count = reader.ReadInt32();
        // Each counted item takes at least one byte. With a length of 100 and the position at 40
        // after the count, 61 is refused before anything is allocated for it.
        if (count < 0 || count > length - reader.BaseStream.Position)
        {
            throw new ReplayFormatException("is damaged: a count is out of range");
        }
        return count;
    }
}
