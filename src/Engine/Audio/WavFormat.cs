/*
 * Writes sample data out as a WAV stream and turns such a file back into an AudioClip. Write fills
 * a fixed header on the stack and sends it ahead of the raw samples. Read checks a few of the same
 * header fields before it uses the rate and the data, so the offsets in both methods must change
 * together.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Audio;

/// <summary>The canonical 44-byte-header PCM WAV layout, 16-bit mono.</summary>
internal static class WavFormat
{
    private const int HeaderSize = 44;
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(Stream output, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var dataSize = pcm.Length * sizeof(short);
        Span<byte> header = stackalloc byte[HeaderSize];
        Encoding.ASCII.GetBytes("RIFF", header);
        // Counts everything after the first 8 bytes: 100 samples give a dataSize of 200 and 36 +
        // 200 = 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);
        output.Write(header);
        // Every desktop the game targets is little-endian, as WAV is.
        output.Write(MemoryMarshal.AsBytes(pcm));
    }

    /// <summary>Reads back what <see cref="Write"/> wrote.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        // The length test comes first, so the slices after it cannot run past a short file.
        if (file.Length < HeaderSize || !file[..4].SequenceEqual("RIFF"u8) || !file[8..16].SequenceEqual("WAVEfmt "u8)
            || BinaryPrimitives.ReadInt16LittleEndian(file[34..]) != BitsPerSample
            || BinaryPrimitives.ReadInt16LittleEndian(file[22..]) != Channels)
        {
            throw new InvalidDataException("not a 16-bit mono WAV file");
        }
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        // A header that claims more data than the file holds is cut to the bytes present. The mask
        // below then drops an odd last byte, so 201 bytes become 200, or 100 whole samples.
        var dataSize = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(file[40..]), file.Length - HeaderSize);
        return AudioClip.FromPcm16(name, MemoryMarshal.Cast<byte, short>(file.Slice(HeaderSize, dataSize & ~1)), sampleRate);
    }
}
