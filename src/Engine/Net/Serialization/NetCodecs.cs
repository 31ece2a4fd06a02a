using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net.Serialization;

/// <summary>Writes one value of <typeparamref name="T"/>.</summary>
public delegate void NetWrite<in T>(NetWriter writer, T value);

/// <summary>Reads one value of <typeparamref name="T"/>; on malformed input it fails the reader and returns anything.</summary>
public delegate T NetRead<out T>(NetReader reader);

/// <summary>
/// The codec registry: which writer and reader carry a type in remote-call arguments and synchronised variables.
/// Numbers, bools, strings, vectors, rotations, colours and object references are built in; the game registers its
/// records from a start-up hook, and every host start clears what the last run registered.
/// </summary>
public static class NetCodecs
{
    /// <summary>Registers (or replaces) the codec of <typeparamref name="T"/> for this run.</summary>
    public static void Register<T>(NetWrite<T> write, NetRead<T> read)
    {
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(read);
        Slot<T>.Write = write;
        Slot<T>.Read = read;
    }

    /// <summary>Whether a codec for <typeparamref name="T"/> is there.</summary>
    public static bool IsRegistered<T>() => Slot<T>.Write is not null;

    internal static NetWrite<T> WriterOf<T>() =>
        Slot<T>.Write ?? throw new InvalidOperationException($"No network codec is registered for {typeof(T).Name}.");

    internal static NetRead<T> ReaderOf<T>() =>
        Slot<T>.Read ?? throw new InvalidOperationException($"No network codec is registered for {typeof(T).Name}.");

    private static class Slot<T>
    {
        public static NetWrite<T>? Write;
        public static NetRead<T>? Read;

        static Slot()
        {
            Builtin();
            RunState.OnReset(Builtin);
        }

        private static void Builtin()
        {
            (Write, Read) = BuiltinCodec();
        }

        private static (NetWrite<T>?, NetRead<T>?) BuiltinCodec()
        {
            object? pair = typeof(T) switch
            {
                var t when t == typeof(bool) => Pair<bool>(static (w, v) => w.WriteBool(v), static r => r.ReadBool()),
                var t when t == typeof(byte) => Pair<byte>(static (w, v) => w.WriteByte(v), static r => r.ReadByte()),
                var t when t == typeof(ushort) => Pair<ushort>(static (w, v) => w.WriteUInt16(v), static r => r.ReadUInt16()),
                var t when t == typeof(int) => Pair<int>(static (w, v) => w.WriteInt32(v), static r => r.ReadInt32()),
                var t when t == typeof(uint) => Pair<uint>(static (w, v) => w.WriteUInt32(v), static r => r.ReadUInt32()),
                var t when t == typeof(ulong) => Pair<ulong>(static (w, v) => w.WriteUInt64(v), static r => r.ReadUInt64()),
                var t when t == typeof(float) => Pair<float>(static (w, v) => w.WriteFloat(v), static r => r.ReadFloat()),
                var t when t == typeof(string) => Pair<string?>(static (w, v) => w.WriteString(v), static r => r.ReadString()),
                var t when t == typeof(Vector3) => Pair<Vector3>(static (w, v) => w.WriteVector3(v), static r => r.ReadFiniteVector3()),
                var t when t == typeof(Quaternion) => Pair<Quaternion>(static (w, v) => w.WriteQuaternion(v), static r => r.ReadRotation()),
                var t when t == typeof(Color) => Pair<Color>(static (w, v) => w.WriteColor(v), static r => r.ReadColor()),
                var t when t == typeof(NetworkBehaviourRef) => Pair<NetworkBehaviourRef>(NetworkBehaviourRef.Write, NetworkBehaviourRef.Read),
                _ => null,
            };
            return pair is (NetWrite<T> write, NetRead<T> read) ? (write, read) : (null, null);
        }

        private static (NetWrite<TValue>, NetRead<TValue>) Pair<TValue>(NetWrite<TValue> write, NetRead<TValue> read) => (write, read);
    }
}
