using System.Buffers;
using Newtonsoft.Json;

namespace Orvanta.TovikDatabase;

/// <summary>Lends the JSON reader and writer their working buffers from the shared pool, so a long value is not copied into ever larger new arrays.</summary>
public sealed class JsonCharPool : IArrayPool<char>
{
    /// <summary>The one pool the store uses.</summary>
    public static readonly JsonCharPool Instance = new();

    private JsonCharPool()
    {
    }

    /// <inheritdoc/>
    public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

    /// <inheritdoc/>
    public void Return(char[]? array)
    {
        if (array is not null) ArrayPool<char>.Shared.Return(array);
    }
}
