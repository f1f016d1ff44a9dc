using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// A fast 64-bit checksum of baked pixels: four lanes of multiply-rotate over 32-byte blocks, then the tail
/// and an avalanche. It catches damaged or cut files; it is no defence against someone forging one.
/// </summary>
public static class BakeChecksum
{
    private const ulong P1 = 0x9E3779B185EBCA87UL, P2 = 0xC2B2AE3D27D4EB4FUL, P3 = 0x165667B19E3779F9UL;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong Of(ReadOnlySpan<byte> data, ulong seed = 0)
    {
        ulong a = seed + P1 + P2, b = seed + P2, c = seed, d = seed - P1;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        int blocks = words.Length / 4;
        for (int i = 0; i < blocks; i++)
        {
            a = Round(a, words[4 * i]);
            b = Round(b, words[4 * i + 1]);
            c = Round(c, words[4 * i + 2]);
            d = Round(d, words[4 * i + 3]);
        }
        ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        h += (ulong)data.Length;
        for (int i = blocks * 32; i < data.Length; i++)
            h = BitOperations.RotateLeft(h ^ (data[i] * P3), 11) * P1;
        h ^= h >> 33;
        h *= P2;
        h ^= h >> 29;
        h *= P3;
        return h ^ (h >> 32);
    }

    private static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane + word * P2, 31) * P1;
}
