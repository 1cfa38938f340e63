using System.IO.Hashing;

namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>
    /// The standard CRC-32, in a form that can be continued from a value computed earlier. Whole buffers and files go
    /// through the library's vectorised version, since every start checks each cached bundle.
    /// </summary>
    public sealed class CRC32
    {
        public const int TABLE_LENGTH = 256;
        public const int MAXBUF = 4096;
        private const uint Polynomial = 0xEDB88320;

        private readonly uint[] crcTable = new uint[TABLE_LENGTH];

        public CRC32() => InitTable();

        public uint CalcBuffer(uint crc, byte[] buffer, int length)
        {
            crc = ~crc;
            foreach (var next in buffer.AsSpan(0, length))
                crc = crcTable[(byte)(crc ^ next)] ^ (crc >> 8);
            return ~crc;
        }

        public uint CalcAllBuff(byte[] buffer) => Crc32.HashToUInt32(buffer);

        /// <summary>The CRC of a file, or 0 when it is missing or cannot be read.</summary>
        public uint Calc(string path)
        {
            try
            {
                using var file = File.OpenRead(path);
                var crc = new Crc32();
                crc.Append(file);
                return crc.GetCurrentHashAsUInt32();
            }
            // Only a file that cannot be read gives 0. A path that no file could have is raised: the bundle cache
            // refuses such a name before it makes a path of it.
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return 0;
            }
        }

        private void InitTable()
        {
            for (var index = 0u; index < TABLE_LENGTH; index++)
            {
                var entry = index;
                for (var bit = 0; bit < 8; bit++)
                    entry = (entry & 1) != 0 ? Polynomial ^ (entry >> 1) : entry >> 1;
                crcTable[index] = entry;
            }
        }
    }
}
