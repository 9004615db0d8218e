using System.Runtime.CompilerServices;

namespace Quillmere;

/// <summary>
/// The lines of a file up to a length, read through one buffer, so that a log of any size takes the same memory.
/// A line that does not fit the buffer is given empty and marked as cut.
/// </summary>
internal sealed class LogLines
{
    /// <summary>Bytes; a row of a log takes some 200.</summary>
    public const int BufferSize = 64 * 1024;

    private readonly Reader read;
    private readonly byte[] buffer = new byte[BufferSize];
    private long offset, unread;
    private int start, end;
    private bool isSkipping;

    /// <param name="read">Reads from an offset into the buffer, and gives how much it read.</param>
    /// <param name="length">Bytes to read at most: a log that grows as it is read is taken as it was.</param>
    public LogLines(Reader read, long length)
    {
        this.read = read;
        unread = length;
    }

    public delegate int Reader(Span<byte> buffer, long offset);

    /// <summary>Bytes of the file up to the end of the last line given.</summary>
    public long Consumed => offset - (end - start);

    /// <summary>Gives the next line without its line feed.</summary>
    /// <param name="isCut">The line was longer than the buffer, and is given empty.</param>
    /// <returns>False at the end.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryNext(out ReadOnlySpan<byte> line, out bool isCut)
    {
        while (true)
        {
            int feed = buffer.AsSpan(start, end - start).IndexOf((byte)'\n');
            if (feed >= 0)
            {
                line = isSkipping ? default : buffer.AsSpan(start, feed);
                (isCut, isSkipping, start) = (isSkipping, false, start + feed + 1);
                return true;
            }

            if (!Fill())
            {
                line = isSkipping ? default : buffer.AsSpan(start, end - start);
                isCut = isSkipping;
                bool isLine = isSkipping || end > start;
                (isSkipping, start) = (false, end);
                return isLine;
            }
        }
    }

    /// <returns>False when nothing more could be read.</returns>
    private bool Fill()
    {
        if (unread == 0)
            return false;

        // Keeps the part of a line that has been read; a line that fills the buffer is let go.
        if (end - start == buffer.Length)
            (isSkipping, start, end) = (true, 0, 0);
        else if (isSkipping)
            (start, end) = (0, 0);

        buffer.AsSpan(start, end - start).CopyTo(buffer);
        (end, start) = (end - start, 0);
        int count = read(buffer.AsSpan(end, (int)Math.Min(buffer.Length - end, unread)), offset);
        if (count == 0)
        {
            unread = 0;
            return false;
        }

        (unread, offset, end) = (unread - count, offset + count, end + count);
        return true;
    }
}
