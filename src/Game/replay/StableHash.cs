/*
 * Folds values into one running 64-bit hash, each overload reducing its input to single bytes for
 * Add(byte). The order of calls is part of the result, and as a mutable struct it must be passed
 * by ref to helpers that add to it.
 */
using System.Numerics;

/// <summary>FNV-1a over 64 bits: the same bytes give the same hash in every process and on every platform.</summary>
public struct StableHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong value;

    public StableHash()
    {
        value = Offset;
    }

    public readonly ulong Value => value;

    /// <summary>Sixteen hex digits, as the hash is printed.</summary>
    public static string Format(ulong hash) => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    public void Add(byte b) => value = (value ^ b) * Prime;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            Add(b);
        }
    }

    public void Add(long number)
    {
        // Shifting takes the low byte first whatever the machine's byte order: 258 adds 2, 1, then
        // six zeros.
        for (var i = 0; i < 8; i++)
        {
            Add((byte)(number >> (8 * i)));
        }
    }

    public void Add(float number) => Add((long)BitConverter.SingleToInt32Bits(number));

    public void Add(double number) => Add(BitConverter.DoubleToInt64Bits(number));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(string text)
    {
        // The length goes first so that "ab" then "c" differs from "a" then "bc".
        Add((long)text.Length);
        foreach (var c in text)
        {
            Add((byte)c);
            Add((byte)(c >> 8));
        }
    }
}
