using System.Runtime.InteropServices;

namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// The objects that a thread allocated between two marks, read where they lie into room made beforehand, so that reading
/// allocates nothing; a collection since the first mark, which may have moved them, is noticed. Their types, named
/// afterwards, tell the runtime's own work, such as a first-call cache of the framework's, from the code under test.
/// </summary>
internal sealed class HeapObjects
{
    private const int MostObjects = 1024;
    private const int MostStretches = 16;

    // Where the thread's room for allocating ran out, the next room mostly follows it, past a filler object or the rest of
    // the last room; a stretch whose gaps add up to more than this is not read.
    private const int MostGaps = 4096;

    // The runtime's description of a type: the size of one element in the low half of its first word, with the top bit
    // set for arrays and strings, then the size of an object without elements.
    private const uint HasElements = 0x8000_0000;
    private const int BaseSizeOffset = 4;
    private const int LengthOffset = 8;

    private readonly nint[] types = new nint[MostObjects];
    private readonly long[] sizes = new long[MostObjects];
    private readonly Stretch[] stretches = new Stretch[MostStretches];
    private readonly nint filler;
    private int used;
    private int stretchCount;

    /// <summary>
    /// Learns the filler that the runtime leaves at the end of a room: arrays that take more than one room lie one
    /// after another up to the first. Then reads once, so that reading compiles nothing later.
    /// </summary>
    public HeapObjects()
    {
        var arrays = new byte[64][];
        using var before = new HeapMark();
        long from = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < arrays.Length; i++)
            arrays[i] = new byte[200];
        long bytes = GC.GetAllocatedBytesForCurrentThread() - from;
        using var after = new HeapMark();
        nint array = typeof(byte[]).TypeHandle.Value,
            found = 0;
        for (nint at = before.Address + (nint)SizeOf(before.Address); at < after.Address; at += (nint)SizeOf(at))
        {
            if (Marshal.ReadIntPtr(at) is var type && type != array)
            {
                found = type;
                break;
            }
        }
        // A collection in between may have moved other objects in behind the first mark.
        if (GC.CollectionCount(0) == collections)
            filler = found;
        Read(-1, before, after, bytes, collections);
        (used, stretchCount) = (0, 0);
    }

    /// <summary>
    /// Reads what lies between two marks, which the thread allocated as <paramref name="bytes"/>, under a key. Where
    /// the thread's room ran out in between and the next lies elsewhere, what lay in the first room is read.
    /// </summary>
    /// <param name="collections">The count of collections when the first mark was made: after another, what lay there may be gone.</param>
    public void Read(int key, in HeapMark first, in HeapMark last, long bytes, int collections)
    {
        if (stretchCount == MostStretches)
            return;
        nint at = first.Address + (nint)SizeOf(first.Address),
            end = last.Address;
        bool whole = end - at >= bytes && end - at <= bytes + MostGaps;
        int start = used;
        long counted = 0,
            rest = 0;
        string? unread = whole || filler != 0 ? null : "not in one stretch of the heap";
        while (unread == null && at < end && counted < bytes)
        {
            nint type = Marshal.ReadIntPtr(at);
            long size = type == 0 ? 0 : SizeOf(at);
            if (size <= 0 || size > end - at || (type == filler && !whole))
            {
                rest = type == filler ? size : 0;
                break;
            }
            if (used == MostObjects)
            {
                unread = "more objects than there was room for";
                break;
            }
            if (type != filler || filler == 0)
            {
                (types[used], sizes[used]) = (type, size);
                counted += sizes[used++];
            }
            at += (nint)size;
        }
        unread ??=
            GC.CollectionCount(0) != collections ? "moved by a collection"
            : whole && counted != bytes ? "objects that do not add up to it"
            : null;
        if (unread != null)
            (used, counted) = (start, 0);
        stretches[stretchCount++] = new Stretch(key, start, used - start, bytes, counted, rest, unread);
    }

    /// <summary>The objects read under a key, by type with their count and bytes, or why they were not read.</summary>
    public string Of(int key)
    {
        int index = Array.FindIndex(stretches, 0, stretchCount, stretch => stretch.Key == key);
        if (index < 0)
            return "not read";
        var (_, first, count, bytes, read, rest, unread) = stretches[index];
        if (unread != null)
            return unread;
        string objects = string.Join(
            ", ",
            Enumerable
                .Range(first, count)
                .GroupBy(i => types[i])
                .Select(group => (Name: NameOf(group.Key), Count: group.Count(), Bytes: group.Sum(i => sizes[i])))
                .OrderByDescending(entry => entry.Bytes)
                .ThenBy(entry => entry.Name, StringComparer.Ordinal)
                .Select(entry => $"{entry.Count} {entry.Name} ({entry.Bytes})")
        );
        // The thread's room on the heap ran out, and the next lay past other threads' objects. What it left unused
        // there tells an object that did not fit from a room given back with nothing allocated.
        string ranOut = $"the thread's room on the heap ran out, leaving {rest} bytes unused";
        return read == bytes ? objects
            : read == 0 ? $"none read: {ranOut} after the first mark"
            : $"{read} bytes of them, before {ranOut} after them: {objects}";
    }

    private static long SizeOf(nint address)
    {
        nint type = Marshal.ReadIntPtr(address);
        uint flags = (uint)Marshal.ReadInt32(type);
        long size = (uint)Marshal.ReadInt32(type, BaseSizeOffset);
        if ((flags & HasElements) != 0)
            size += (flags & 0xFFFF) * (long)(uint)Marshal.ReadInt32(address, LengthOffset);
        return (size + 7) & ~7L;
    }

    private static string NameOf(nint type) =>
        Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(type)) is { } found ? ShortName(found) : $"type {type:x}";

    private static string ShortName(Type type) =>
        type.IsArray ? $"{ShortName(type.GetElementType()!)}[]"
        : !type.IsGenericType ? type.Name
        : $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(ShortName))}>";

    /// <summary>
    /// Where a key's objects are kept, the bytes allocated and read, the filler where reading stopped, and why none were
    /// read.
    /// </summary>
    private readonly record struct Stretch(
        int Key,
        int First,
        int Count,
        long Bytes,
        long Read,
        long Rest,
        string? Unread
    );
}
