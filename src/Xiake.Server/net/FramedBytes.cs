using System.Buffers;
using System.Text;
using Xiake.Protocol;

namespace Xiake.Server.Net;

/// <summary>
/// Messages encoded with their terminators into one array from the shared pool, so that a write
/// costs no string or array of its own; <see cref="Dispose"/> gives the array back.
/// </summary>
internal readonly struct FramedBytes : IDisposable
{
    private readonly byte[] _array;
    private readonly int _length;

    public FramedBytes(IEnumerable<string> messages)
    {
        int size = 0;
        foreach (string message in messages) size += Encoding.UTF8.GetByteCount(message) + 1;
        _array = ArrayPool<byte>.Shared.Rent(size);
        foreach (string message in messages)
        {
            _length += Encoding.UTF8.GetBytes(message, _array.AsSpan(_length));
            _array[_length++] = Wire.Terminator;
        }
    }

    public ReadOnlyMemory<byte> Bytes => _array.AsMemory(0, _length);

    public void Dispose() => ArrayPool<byte>.Shared.Return(_array);
}
