/*
 * Tests FontCollection.Face, which edits a font file's bytes in place so that one face of a
 * collection reads as a single font from offset 0. Collection builds a tiny big-endian file for
 * this, and each face's table tag shows which one was chosen.
 */
using System.Buffers.Binary;
using Xiake.Desktop.Typesetting;

namespace Xiake.Desktop.Tests.Typesetting;

public sealed class FontCollectionTests
{
    // A collection of two faces with one table each; each face's table record names its own tag.
    private static byte[] Collection()
    {
        var file = new byte[200];
        "ttcf"u8.CopyTo(file);
        // Two faces, whose headers start at bytes 20 and 60.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 60);
        foreach (var (at, tag) in new[] { (20, "AAAA"), (60, "BBBB") })
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), 1);
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at + 12);
            // Table offsets count from the start of the file, so 120 must survive when the face's
            // header moves to the front.
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 20), 120); // table offset, shared data
        }
        return file;
    }

    /// <summary>
    /// Index 7 is past the two faces and falls back to the first, hence AAAA.
    /// </summary>
    [Theory]
    [InlineData(0, "AAAA")]
    [InlineData(1, "BBBB")]
    [InlineData(7, "AAAA")]
    public void A_face_of_a_collection_becomes_a_single_font_whose_tables_stay_where_they_were(int index, string tag)
    {
        var face = Collection();
        FontCollection.Face(face, index);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        Assert.Equal(tag, System.Text.Encoding.ASCII.GetString(face, 12, 4));
        Assert.Equal(120u, BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(20)));
    }

    [Fact]
    public void A_single_font_passes_unchanged()
    {
        // These bytes do not begin with ttcf, so the face index 2 has no effect.
        var font = new byte[] { 0, 1, 0, 0, 0, 3, 1, 2, 3, 4, 5, 6, 7 };
        var face = (byte[])font.Clone();
        FontCollection.Face(face, 2);
        Assert.Equal(font, face);
    }
}
