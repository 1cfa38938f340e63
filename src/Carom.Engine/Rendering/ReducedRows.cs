using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Carom.Engine.Rendering;

/// <summary>
/// Makes a picture's reduced copies, each half the one before it on each side, from its rows as they come, a few at a
/// time, and hands each copy's rows on in bands: the whole picture is never held. A side of even length is halved by
/// averaging pairs, one of odd length by weighing three (a quarter, a half, a quarter) so that no row or column is left
/// out; a side of 1 stays. The rows are premultiplied RGBA of eight bits a channel, which average as they are.
/// </summary>
internal sealed class ReducedRows
{
    /// <summary>
    /// About the most bytes of a copy's rows held before they are handed on: under the size at which the runtime would
    /// keep them until a full collection.
    /// </summary>
    internal const int BandBytes = 1 << 16;

    private readonly Level? first;
    private readonly int rowBytes;

    /// <summary>
    /// For a picture of <paramref name="width"/> by <paramref name="height"/>, every copy down to one pixel, handed to
    /// <paramref name="send"/> as (copy, its first row, rows, pixels), the first copy numbered 1.
    /// </summary>
    public ReducedRows(int width, int height, SendRows send)
    {
        Level? below = null;
        for (int level = Levels(width, height) - 1; level >= 1; level--)
            below = new Level(
                level,
                Math.Max(1, width >> (level - 1)),
                Math.Max(1, height >> (level - 1)),
                send,
                below
            );
        (first, rowBytes) = (below, 4 * width);
    }

    public delegate void SendRows(int level, int top, int rows, ReadOnlySpan<byte> pixels);

    /// <summary>The picture itself and its copies down to one pixel, as a card counts its levels.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Takes the picture's next <paramref name="count"/> rows, top first.</summary>
    public void Add(ReadOnlySpan<byte> rows, int count)
    {
        if (first is null)
            return;
        for (int row = 0; row < count; row++)
            first.Add(rows.Slice(row * rowBytes, rowBytes));
    }

    /// <summary>One copy, made from the rows of the one above it (the picture, for the first).</summary>
    private sealed class Level
    {
        private readonly int number;
        private readonly int fromWidth;
        private readonly int fromHeight;
        private readonly int width;
        private readonly int height;
        private readonly int across;
        private readonly int down;
        private readonly SendRows send;
        private readonly Level? below;

        // The last three rows of the copy above, by their number modulo 3, and their columns' weighted sums.
        private readonly byte[][] above;
        private readonly ushort[] sums;
        private readonly byte[] band;
        private readonly int bandRows;
        private int received;
        private int made;
        private int bandTop;

        public Level(int number, int fromWidth, int fromHeight, SendRows send, Level? below)
        {
            (this.number, this.fromWidth, this.fromHeight, this.send, this.below) = (
                number,
                fromWidth,
                fromHeight,
                send,
                below
            );
            (width, height) = (Math.Max(1, fromWidth / 2), Math.Max(1, fromHeight / 2));
            (across, down) = (Taps(fromWidth), Taps(fromHeight));
            above = [new byte[4 * fromWidth], new byte[4 * fromWidth], new byte[4 * fromWidth]];
            sums = new ushort[4 * fromWidth];
            bandRows = Math.Clamp(BandBytes / (4 * width), 1, height);
            band = new byte[4 * width * bandRows];
        }

        public void Add(ReadOnlySpan<byte> row)
        {
            row.CopyTo(above[received % 3]);
            received++;
            while (made < height && received >= (down == 1 ? 1 : 2 * made + down))
                Make();
        }

        private static int Taps(int side) =>
            side == 1 ? 1
            : side % 2 == 0 ? 2
            : 3;

        // The next row of this copy, from the rows of the one above from twice its number down.
        private void Make()
        {
            int top = down == 1 ? 0 : 2 * made;
            var first = above[top % 3];
            switch (down)
            {
                case 1:
                    Widen(first, sums);
                    break;
                case 2:
                    AddDown(first, above[(top + 1) % 3], above[(top + 1) % 3], sums, middleTwice: false);
                    break;
                default:
                    AddDown(first, above[(top + 1) % 3], above[(top + 2) % 3], sums, middleTwice: true);
                    break;
            }
            int inBand = made - bandTop;
            var row = band.AsSpan(4 * width * inBand, 4 * width);
            Across(sums, row, across, (down == 3 ? 4 : down) * (across == 3 ? 4 : across));
            made++;
            below?.Add(row);
            if (inBand + 1 == bandRows || made == height)
            {
                send(number, bandTop, inBand + 1, band.AsSpan(0, 4 * width * (inBand + 1)));
                bandTop = made;
            }
        }

        // These loops are compiled for this processor at their first call, as the rows' reading is (PngRows).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Widen(ReadOnlySpan<byte> row, Span<ushort> sums)
        {
            for (int i = 0; i < row.Length; i++)
                sums[i] = row[i];
        }

        // Each column of two rows added, or of three with the middle one twice, in 16 bits: at most 4 times 255.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void AddDown(
            ReadOnlySpan<byte> a,
            ReadOnlySpan<byte> b,
            ReadOnlySpan<byte> c,
            Span<ushort> sums,
            bool middleTwice
        )
        {
            int i = 0;
            for (; i + Vector128<byte>.Count <= a.Length; i += Vector128<byte>.Count)
            {
                var (aLow, aHigh) = Vector128.Widen(Vector128.Create(a[i..]));
                var (bLow, bHigh) = Vector128.Widen(Vector128.Create(b[i..]));
                var (low, high) = (aLow + bLow, aHigh + bHigh);
                if (middleTwice)
                {
                    var (cLow, cHigh) = Vector128.Widen(Vector128.Create(c[i..]));
                    (low, high) = (low + bLow + cLow, high + bHigh + cHigh);
                }
                low.CopyTo(sums[i..]);
                high.CopyTo(sums[(i + Vector128<ushort>.Count)..]);
            }
            for (; i < a.Length; i++)
                sums[i] = (ushort)(a[i] + b[i] + (middleTwice ? b[i] + c[i] : 0));
        }

        // The columns' sums of each pixel of the row made, weighed as the rows were, rounded to the nearest.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Across(ReadOnlySpan<ushort> sums, Span<byte> row, int taps, int weight)
        {
            int x = 0,
                half = weight / 2,
                shift = BitOperations.Log2((uint)weight);
            if (taps == 2)
            {
                // Two pixels of the row made from four of the sums at a time, eight numbers each.
                var rounding = Vector128.Create((ushort)half);
                for (; 4 * (x + 4) <= row.Length; x += 4)
                {
                    var made = Vector128.Narrow(
                        Pairs(sums[(8 * x)..], rounding, shift),
                        Pairs(sums[(8 * x + 16)..], rounding, shift)
                    );
                    made.CopyTo(row[(4 * x)..]);
                }
            }
            for (; 4 * x < row.Length; x++)
            for (int channel = 0; channel < 4; channel++)
            {
                int at = (taps == 1 ? 0 : 8 * x) + channel;
                int sum = taps switch
                {
                    1 => sums[at],
                    2 => sums[at] + sums[at + 4],
                    _ => sums[at] + 2 * sums[at + 4] + sums[at + 8],
                };
                row[4 * x + channel] = (byte)((sum + half) >> shift);
            }
        }

        // Four pixels' sums added two by two: each pixel's four numbers are 64 bits of the vector.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector128<ushort> Pairs(ReadOnlySpan<ushort> sums, Vector128<ushort> rounding, int shift)
        {
            var first = Vector128.Create(sums).AsUInt64();
            var second = Vector128.Create(sums[8..]).AsUInt64();
            var left = Vector128.Create(first.GetElement(0), second.GetElement(0)).AsUInt16();
            var right = Vector128.Create(first.GetElement(1), second.GetElement(1)).AsUInt16();
            return Vector128.ShiftRightLogical(left + right + rounding, shift);
        }
    }
}
