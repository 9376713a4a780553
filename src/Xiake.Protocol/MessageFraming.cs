using System.Buffers;

namespace Xiake.Protocol;

/// <summary>
/// Cuts ";"-terminated messages out of a buffered byte sequence, as System.IO.Pipelines hands it
/// over. Unlike <see cref="MessageDecoder"/> it holds nothing itself: the unread rest stays in the
/// pipe, so the caller decides what an over-long message means.
/// </summary>
public static class MessageFraming
{
    /// <summary>
    /// Takes the first complete message (without its terminator) off the front of
    /// <paramref name="buffer"/>; false when no terminator is buffered yet.
    /// </summary>
    public static bool TryReadMessage(ref ReadOnlySequence<byte> buffer, out ReadOnlySequence<byte> message)
    {
        SequencePosition? end = buffer.PositionOf(Wire.Terminator);
        if (end is null)
        {
            message = default;
            return false;
        }
        message = buffer.Slice(0, end.Value);
        buffer = buffer.Slice(buffer.GetPosition(1, end.Value));
        return true;
    }
}
