using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Net.Serialization;

/// <summary>
/// Reads the wire form of <see cref="NetWriter"/> from one message. A read past the end, or a count that the bytes
/// left cannot hold, marks the reader failed: from then on every read returns its type's default and allocates
/// nothing, and the caller checks <see cref="Failed"/> once before acting on what it read. Never kept past the
/// handler of its message.
/// </summary>
public sealed class NetReader
{
    private byte[] _data = [];
    private int _position;
    private int _end;

    public NetReader()
    {
    }

    public NetReader(byte[] data) => SetSource(data, 0, data.Length);

    /// <summary>True once a read ran past the end or met a value the wire form forbids.</summary>
    public bool Failed { get; private set; }

    /// <summary>Why the reader failed, for the log line; null while it has not.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Bytes not read yet.</summary>
    public int Remaining => _end - _position;

    /// <summary>True when nothing failed and every byte was read: the whole message was well formed.</summary>
    public bool IsComplete => !Failed && _position == _end;

    /// <summary>Points the reader at <paramref name="count"/> bytes of <paramref name="data"/> from <paramref name="offset"/> and clears any failure.</summary>
    public void SetSource(byte[] data, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, data.Length - offset);
        _data = data;
        _position = offset;
        _end = offset + count;
        Failed = false;
        FailureReason = null;
    }

    /// <summary>Points the reader at what <paramref name="writer"/> holds, until the writer's next write.</summary>
    public void SetSource(NetWriter writer) => SetSource(writer.Buffer, 0, writer.Length);

    /// <summary>Marks the message malformed; the first reason is kept.</summary>
    public void Fail(string reason)
    {
        if (Failed) return;
        Failed = true;
        FailureReason = reason;
        _position = _end;
    }

    /// <summary>Whether <paramref name="count"/> items of <paramref name="itemBytes"/> bytes each are still there; fails the reader when not.</summary>
    public bool Require(long count, int itemBytes)
    {
        if (Failed) return false;
        if (count < 0 || count * itemBytes > Remaining)
        {
            Fail("a count larger than the bytes left can hold");
            return false;
        }
        return true;
    }

    public byte ReadByte() => Take(1) ? _data[_position - 1] : (byte)0;

    /// <summary>Any non-zero byte reads as true.</summary>
    public bool ReadBool() => ReadByte() != 0;

    public ushort ReadUInt16() => Take(2) ? BinaryPrimitives.ReadUInt16LittleEndian(_data.AsSpan(_position - 2)) : (ushort)0;

    public int ReadInt32() => Take(4) ? BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_position - 4)) : 0;

    public uint ReadUInt32() => Take(4) ? BinaryPrimitives.ReadUInt32LittleEndian(_data.AsSpan(_position - 4)) : 0u;

    public ulong ReadUInt64() => Take(8) ? BinaryPrimitives.ReadUInt64LittleEndian(_data.AsSpan(_position - 8)) : 0ul;

    public float ReadFloat() => Take(4) ? BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_position - 4)) : 0f;

    /// <summary>Reads a string; a count of 0 is the missing string (null).</summary>
    public string? ReadString()
    {
        var count = ReadUInt16();
        if (count == 0) return null;
        var bytes = count - 1;
        if (!Require(bytes, 1)) return null;
        var text = Encoding.UTF8.GetString(_data, _position, bytes);
        _position += bytes;
        return text;
    }

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>A position or direction; NaN and infinity fail the reader, since no object can stand there.</summary>
    public Vector3 ReadFiniteVector3()
    {
        var value = ReadVector3();
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            Fail("a position that is not a finite number");
            return Vector3.Zero;
        }
        return value;
    }

    /// <summary>A rotation; it must be finite and of unit length within rounding, or the reader fails.</summary>
    public Quaternion ReadRotation()
    {
        var value = ReadQuaternion();
        var length = value.LengthSquared();
        if (!float.IsFinite(length) || MathF.Abs(length - 1f) > 0.01f)
        {
            Fail("a rotation that is not a finite unit quaternion");
            return Quaternion.Identity;
        }
        return value;
    }

    /// <summary>Reads a colour as its four floats r, g, b, a.</summary>
    public Color ReadColor() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>Reads a value with the codec registered for its type (see <see cref="NetCodecs"/>).</summary>
    public T Read<T>() => NetCodecs.ReaderOf<T>()(this);

    private bool Take(int count)
    {
        if (_position + count <= _end)
        {
            _position += count;
            return true;
        }
        Fail("the message ends early");
        return false;
    }
}
