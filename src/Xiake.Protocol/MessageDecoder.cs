using System.Text;

namespace Xiake.Protocol;

/// <summary>
/// Cuts a byte stream into ";"-terminated UTF-8 messages. The unfinished tail of one read is
/// carried into the next, so a message (or a character) split by read boundaries arrives whole.
/// Cutting happens on bytes: ";" is ASCII and never part of a multi-byte UTF-8 sequence.
/// </summary>
public sealed class MessageDecoder
{
    private readonly int _maxMessageBytes;
    private readonly Action<string>? _log;
    private byte[] _pending = new byte[256];
    private int _pendingLength;
    private bool _discarding;

    public MessageDecoder(int maxMessageBytes = Wire.ClientMaxMessageBytes, Action<string>? log = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxMessageBytes, 1);
        _maxMessageBytes = maxMessageBytes;
        _log = log;
    }

    /// <summary>Bytes of an unfinished message held over from earlier reads.</summary>
    public int PendingBytes => _pendingLength;

    /// <summary>Feeds one read; every complete, non-empty message goes to <paramref name="sink"/>, oldest first.</summary>
    public void Feed(ReadOnlySpan<byte> bytes, Action<string> sink)
    {
        while (!bytes.IsEmpty)
        {
            int end = bytes.IndexOf(Wire.Terminator);
            if (end < 0)
            {
                Hold(bytes);
                return;
            }
            ReadOnlySpan<byte> piece = bytes[..end];
            bytes = bytes[(end + 1)..];
            if (_discarding)
            {
                _discarding = false;
                continue;
            }
            if (_pendingLength > 0)
            {
                if (!Hold(piece)) continue;
                piece = _pending.AsSpan(0, _pendingLength);
                _pendingLength = 0;
            }
            else if (piece.Length > _maxMessageBytes)
            {
                Drop(piece.Length);
                continue;
            }
            if (!piece.IsEmpty) sink(Encoding.UTF8.GetString(piece));
        }
    }

    // Appends to the held tail; false when that would pass the limit (the message is then dropped).
    private bool Hold(ReadOnlySpan<byte> bytes)
    {
        if (_discarding) return false;
        int needed = _pendingLength + bytes.Length;
        if (needed > _maxMessageBytes)
        {
            Drop(needed);
            _discarding = true;
            return false;
        }
        if (needed > _pending.Length)
            Array.Resize(ref _pending, Math.Min(_maxMessageBytes, Math.Max(needed, _pending.Length * 2)));
        bytes.CopyTo(_pending.AsSpan(_pendingLength));
        _pendingLength = needed;
        return true;
    }

    private void Drop(int length)
    {
        _pendingLength = 0;
        _log?.Invoke($"dropped a message of more than {_maxMessageBytes} bytes ({length} bytes seen without a terminator)");
    }
}
