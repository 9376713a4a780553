using System.Buffers.Binary;

namespace Xiake.Desktop.Typesetting;

// The font rasteriser reads only single fonts. A collection (.ttc) keeps every face's table
// offsets absolute from the file start, so moving one face's directory to the front of the
// file makes a font the rasteriser accepts (the other faces' directories are overwritten).
public static class FontCollection
{
    // Changes the bytes it is given in place (a single font is left as it is); a collection's
    // faces are all read from a fresh copy of the file.
    public static void Face(Span<byte> file, int index)
    {
        if (file.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(file) != 0x74746366) return; // "ttcf"
        uint count = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (index < 0 || index >= count) index = 0;
        int directory = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + 4 * index)..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(directory + 4)..]);
        int length = 12 + 16 * tables;
        var table = file.Slice(directory, length).ToArray();
        table.CopyTo(file);
    }
}
