using System.Buffers.Binary;
using Orbek.Engine.Storage;
using ProtoBuf;

namespace Orbek.Maps.Import;

/// <summary>The outer frame of an extract: a row of blocks, each announced by a header that gives its size.</summary>
public static class MapFile
{
    /// <summary>The format's own limit, in bytes.</summary>
    private const int MaxHeaderSize = 64 * 1024;

    /// <summary>Tells at once, without importing it, whether a file is missing, empty, foreign or cut.</summary>
    /// <exception cref="MapFileException">It is.</exception>
    public static void Check(string path)
    {
        using Stream stream = Open(path);
        Check(stream);
    }

    internal static Stream Open(string path)
    {
        try
        {
            return File.OpenRead(path);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure) || failure is ArgumentException)
        {
            throw new MapFileException(MapFileFault.Unreadable, failure);
        }
    }

    internal static void Check(Stream stream)
    {
        if (!stream.CanSeek)
            throw new MapFileException(MapFileFault.Unreadable);
        if (stream.Length == 0)
            throw new MapFileException(MapFileFault.Empty);

        stream.Position = 0;
        if (SkipBlock(stream) != "OSMHeader")
            throw new MapFileException(MapFileFault.Foreign);

        while (stream.Position < stream.Length)
        {
            if (SkipBlock(stream) is null)
                throw new MapFileException(stream.Position < stream.Length ? MapFileFault.Damaged : MapFileFault.Cut);
        }

        if (stream.Position > stream.Length)
            throw new MapFileException(MapFileFault.Cut);

        stream.Position = 0;
    }

    /// <returns>The block's type, or null where no whole header stands.</returns>
    private static string? SkipBlock(Stream stream)
    {
        try
        {
            Span<byte> prefix = stackalloc byte[sizeof(int)];
            stream.ReadExactly(prefix);
            int size = BinaryPrimitives.ReadInt32BigEndian(prefix);
            if (size is <= 0 or > MaxHeaderSize)
                return null;

            byte[] bytes = new byte[size];
            stream.ReadExactly(bytes);
            BlockHeader header = Serializer.Deserialize<BlockHeader>(bytes.AsSpan());
            if (header.Size <= 0)
                return null;

            stream.Position += header.Size;
            return header.Type;
        }
        catch (Exception failure) when (failure is IOException or ProtoException or InvalidOperationException
            or OverflowException)
        {
            return null;
        }
    }

    [ProtoContract]
    private sealed class BlockHeader
    {
        [ProtoMember(1)]
        public string? Type { get; set; }

        [ProtoMember(3)]
        public int Size { get; set; }
    }
}
