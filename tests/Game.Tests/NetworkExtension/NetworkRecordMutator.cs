/*
 * Writes one of four kinds of damaged message into the caller's buffer and returns its length;
 * bytes beyond that length are leftovers.
 */
namespace Roadhaven.Game.Tests.NetworkExtension;

/// <summary>Makes the next fuzz message: random bytes, or a valid record with bytes flipped, cut, or counts made huge or negative.</summary>
public static class NetworkRecordMutator
{
    /// <summary>
    /// The buffer must hold the whole valid record, which itself needs at least four bytes.
    /// </summary>
    public static int Next(Random random, byte[] valid, byte[] buffer)
    {
        switch (random.Next(4))
        {
            case 0:
            {
                var length = random.Next(buffer.Length);
                random.NextBytes(buffer.AsSpan(0, length));
                // A presence byte of 1 makes the reader go on into the fields.
                buffer[0] = 1;
                return length;
            }
            case 1:
            {
                valid.CopyTo(buffer, 0);
                for (var flips = random.Next(1, 6); flips > 0; flips--) buffer[random.Next(valid.Length)] = (byte)random.Next(256);
                return valid.Length;
            }
            case 2:
            {
                valid.CopyTo(buffer, 0);
                // Always shorter than the record, possibly empty.
                return random.Next(valid.Length);
            }
            default:
            {
                valid.CopyTo(buffer, 0);
                // Any offset may be hit, not just real counts.
                var at = random.Next(valid.Length - 4);
                BitConverter.TryWriteBytes(buffer.AsSpan(at), random.Next(3) switch { 0 => int.MaxValue, 1 => -random.Next(), _ => random.Next(1, 70_000) });
                return valid.Length;
            }
        }
    }
}
