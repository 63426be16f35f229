using System.Text;
using Engine.Input;

namespace Engine.Replays;

/// <summary>
/// The replay file: a magic word and a format version, the header, then one record per frame
/// and an end record with the frame count and the state hash of the recorded run. Little endian.
/// </summary>
internal static class ReplayFormat
{
    public const int Version = 1;

    public const byte FrameTag = 1;
    public const byte EndTag = 2;

    public const byte PointerDownFlag = 1;
    public const byte PausedFlag = 2;

    public const byte IntegerEntry = 0;
    public const byte TextEntry = 1;

    public static readonly byte[] Magic = Encoding.ASCII.GetBytes("ARENAREP");

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public static readonly int KeyBytes = (KeyCount + 7) / 8;
}
