using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Replays;

/// <summary>
/// Writes a replay file as the run goes: the header at once, one record per frame through a
/// buffered stream (nothing is allocated per frame), and the end record when the run is over.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    private const int BufferSize = 64 * 1024;

    private readonly BinaryWriter writer;
    private readonly byte[] keys = new byte[ReplayFormat.KeyBytes];

    private ReplayWriter(Stream stream)
    {
        writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: false);
    }

    public string Path { get; private init; } = "";

    public long FrameCount { get; private set; }

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be created.</exception>
    public static ReplayWriter Create(string path, ReplayHeader header)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, BufferSize);
        var replay = new ReplayWriter(stream) { Path = path };
        try
        {
            replay.WriteHeader(header);
        }
        catch
        {
            replay.Dispose();
            throw;
        }
        return replay;
    }

    /// <summary>The frame's time, the app's pause, the screen size and the input as the game will see it.</summary>
    public void WriteFrame(GameRuntime runtime, InputState input)
    {
        writer.Write(ReplayFormat.FrameTag);
        writer.Write(runtime.Time.UnscaledDeltaTime);
        var flags = (input.PointerDown ? ReplayFormat.PointerDownFlag : 0) | (runtime.ApplicationPaused ? ReplayFormat.PausedFlag : 0);
        writer.Write((byte)flags);
        Write(UiSystem.Of(runtime).ScreenSize);
        Write(input.PointerPosition);
        Write(input.GamepadStick);
        WriteKeys(input);
        var typed = input.TypedCharacters;
        writer.Write((ushort)Math.Min(typed.Count, ushort.MaxValue));
        for (var i = 0; i < typed.Count && i < ushort.MaxValue; i++)
        {
            writer.Write((ushort)typed[i]);
        }
        FrameCount++;
    }

    /// <summary>Closes the file with the run's final state hash; a file without it reads as cut short.</summary>
    public void Finish(ulong stateHash)
    {
        writer.Write(ReplayFormat.EndTag);
        writer.Write(FrameCount);
        writer.Write(stateHash);
        writer.Flush();
    }

    /// <summary>Closes the file; a disk that refused the last bytes was reported by the write that failed, so closing stays quiet.</summary>
    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stream's handle is released all the same.
        }
    }

    private void WriteHeader(ReplayHeader header)
    {
        writer.Write(ReplayFormat.Magic);
        writer.Write(ReplayFormat.Version);
        writer.Write(header.Seed);
        writer.Write(header.ContentVersion);
        writer.Write(header.StartTime.ToBinary());
        writer.Write(ReplayFormat.KeyCount);
        WriteSettings(header.Settings);
        WriteStore(header);
        WriteFiles(header.Files);
    }

    private void WriteSettings(IReadOnlyDictionary<string, string> settings)
    {
        writer.Write(settings.Count);
        foreach (var key in settings.Keys.Order(StringComparer.Ordinal))
        {
            writer.Write(key);
            writer.Write(settings[key]);
        }
    }

    private void WriteStore(ReplayHeader header)
    {
        writer.Write(header.Store.Count);
        foreach (var entry in header.Store)
        {
            writer.Write(entry.Key);
            if (entry.Value is long number)
            {
                writer.Write(ReplayFormat.IntegerEntry);
                writer.Write(number);
            }
            else
            {
                writer.Write(ReplayFormat.TextEntry);
                writer.Write(entry.Value.ToString() ?? "");
            }
        }
    }

    private void WriteFiles(IReadOnlyDictionary<string, byte[]> files)
    {
        writer.Write(files.Count);
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            writer.Write(name);
            writer.Write(files[name].Length);
            writer.Write(files[name]);
        }
    }

    private void Write(System.Numerics.Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    private void WriteKeys(InputState input)
    {
        Array.Clear(keys);
        for (var k = 0; k < ReplayFormat.KeyCount; k++)
        {
            if (input.IsDown((Key)k))
            {
                keys[k >> 3] |= (byte)(1 << (k & 7));
            }
        }
        writer.Write(keys);
    }
}
