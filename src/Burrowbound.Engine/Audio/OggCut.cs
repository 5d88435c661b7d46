using System.Buffers.Binary;
using NVorbis;

namespace Burrowbound.Engine;

/// <summary>
/// Starts a decoder in the middle of a file. The decoder's own seeking misses, throws or spins for ever at some
/// positions, so it is given the file with the earlier pages cut out and reads up to the frame from there.
/// </summary>
internal static class OggCut
{
    public static VorbisReader OpenAt(byte[] ogg, long frame)
    {
        // The decoder learns its position at the end of the first page that it reads, so it needs a run-up.
        var pages = Pages(ogg).Where(page => page.EndFrame > 0).ToList();
        int first = Math.Max(0, pages.FindIndex(page => page.EndFrame > frame) - 3);
        // It learns it wrongly when a short block follows that page.
        while (first > 0 && !BeginsWithLongBlock(ogg, pages[first + 1].Offset))
            first--;
        byte[] cut = first == 0 ? ogg : [.. ogg.AsSpan(0, pages[0].Offset), .. ogg.AsSpan(pages[first].Offset)];

        var reader = new VorbisReader(new MemoryStream(cut, writable: false));
        float[] skipped = new float[1024 * reader.Channels];
        while (reader.SamplePosition < frame)
        {
            if (reader.ReadSamples(skipped, 0, (int)Math.Min(1024, frame - reader.SamplePosition) * reader.Channels) == 0)
                break;
        }
        return reader;
    }

    private static bool BeginsWithLongBlock(byte[] ogg, int page) =>
        (ogg[page + 5] & 1) == 0 && (ogg[page + 27 + ogg[page + 26]] & 2) != 0;

    private static IEnumerable<(int Offset, long EndFrame)> Pages(byte[] ogg)
    {
        for (int offset = 0; offset < ogg.Length;)
        {
            yield return (offset, BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(offset + 6)));
            int segments = ogg[offset + 26];
            offset += 27 + segments + ogg[(offset + 27)..(offset + 27 + segments)].Sum(size => size);
        }
    }
}
