using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Net.Serialization;

/// <summary>
/// Writes the wire form: little-endian numbers, IEEE binary32 floats, one-byte bools, and strings as a uint16 count
/// plus one (0 for a missing string) followed by UTF-8 bytes. Reused between messages; <see cref="Reset"/> empties it.
/// </summary>
public sealed class NetWriter
{
    /// <summary>The most UTF-8 bytes a string may hold on the wire: its count plus one must fit a uint16.</summary>
    public const int MaxStringBytes = ushort.MaxValue - 1;

    private byte[] _buffer;

    public NetWriter(int capacity = 256)
    {
        _buffer = new byte[Math.Max(16, capacity)];
    }

    /// <summary>Bytes written since the last <see cref="Reset"/>.</summary>
    public int Length { get; private set; }

    /// <summary>The bytes written so far; valid until the next write or reset.</summary>
    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, Length);

    internal byte[] Buffer => _buffer;

    public void Reset() => Length = 0;

    public byte[] ToArray() => WrittenSpan.ToArray();

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteBool(bool value) => Take(1)[0] = value ? (byte)1 : (byte)0;

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    /// <summary>Writes a string; null is the missing string. Throws when its UTF-8 form is longer than <see cref="MaxStringBytes"/>.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteUInt16(0);
            return;
        }
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > MaxStringBytes)
            throw new ArgumentException($"A string of {count} UTF-8 bytes cannot be sent; the most is {MaxStringBytes}.", nameof(value));
        WriteUInt16((ushort)(count + 1));
        Encoding.UTF8.GetBytes(value, Take(count));
    }

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
        WriteFloat(value.W);
    }

    /// <summary>Writes a colour as its four floats r, g, b, a.</summary>
    public void WriteColor(Color value)
    {
        WriteFloat(value.R);
        WriteFloat(value.G);
        WriteFloat(value.B);
        WriteFloat(value.A);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>Writes a value with the codec registered for its type (see <see cref="NetCodecs"/>).</summary>
    public void Write<T>(T value) => NetCodecs.WriterOf<T>()(this, value);

    private Span<byte> Take(int count)
    {
        if (Length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
